using Vexo.Core;

namespace Vexo.Player.Social.Sdk;

/// <summary>
/// The social SDK of this build: there is no social network behind it. It initialises at once and is never logged
/// in; a login, a graph request and both dialogs fail with <see cref="NotAvailable"/>.
/// </summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public const string NotAvailable = "Social network is not available in this build";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public string AppId => string.Empty;

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback)
    {
        Log.Info("Social login asked: " + NotAvailable + ".");
        callback(new SocialResult { Error = NotAvailable });
    }

    public void LogOut()
    {
    }

    public void GraphRequest(string query, SocialHttpMethod method, IReadOnlyDictionary<string, string>? formData,
        Action<SocialGraphResult> callback) => callback(new SocialGraphResult { Error = NotAvailable });

    public void AppRequest(SocialAppRequest request, Action<SocialAppRequestResult> callback) =>
        callback(new SocialAppRequestResult { Error = NotAvailable });

    public void ShareLink(string? link, string title, string description, string? picture, Action<SocialResult> callback) =>
        callback(new SocialResult { Error = NotAvailable });
}
