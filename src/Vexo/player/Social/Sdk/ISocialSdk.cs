namespace Vexo.Player.Social.Sdk;

/// <summary>
/// What the social layer calls of the social network's SDK. Every callback is called on the main thread, once.
/// </summary>
public interface ISocialSdk
{
    /// <summary>Whether <see cref="Init"/> has completed with the SDK ready.</summary>
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The application's id on the social network; empty when there is none.</summary>
    string AppId { get; }

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> runs when it has finished, ready or not.</summary>
    void Init(Action onInitComplete);

    /// <summary>Reports that the application was started or brought back.</summary>
    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback);

    void LogOut();

    /// <summary>A request to the network's graph: a path with its query, the method and optional form fields.</summary>
    void GraphRequest(string query, SocialHttpMethod method, IReadOnlyDictionary<string, string>? formData,
        Action<SocialGraphResult> callback);

    /// <summary>Opens the application-request dialog.</summary>
    void AppRequest(SocialAppRequest request, Action<SocialAppRequestResult> callback);

    /// <summary>Opens the share-link dialog.</summary>
    void ShareLink(string? link, string title, string description, string? picture, Action<SocialResult> callback);
}
