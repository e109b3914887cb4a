namespace Vexo.App.Startup;

/// <summary>Where this version's live content lies for a platform: the content root, the version, "/", the
/// platform's key and "/".</summary>
public static class ContentAddress
{
    public static string Build(string contentRoot, string version, string platformKey) =>
        contentRoot + version + "/" + platformKey + "/";
}
