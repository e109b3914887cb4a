using System.Text.Json;
using Vexo.Player.Social.Sdk;

namespace Vexo.Tests.Player.Social;

/// <summary>
/// A social SDK that answers from a script, at once on the calling (main) thread: a configured user, friends as JSON
/// text, and a queue of dialog outcomes. It records every call it is given.
/// </summary>
internal sealed class ScriptedSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; set; }

    public bool IsLoggedIn { get; set; }

    public string AppId { get; set; } = "4242";

    /// <summary>Whether <see cref="Init"/> completes at once; otherwise <see cref="FinishInit"/> does it.</summary>
    public bool InitAtOnce { get; set; } = true;

    /// <summary>Thrown by <see cref="Init"/> when set.</summary>
    public Exception? InitThrows { get; set; }

    /// <summary>What a login answers; by default it logs in.</summary>
    public SocialResult LoginAnswer { get; set; } = new();

    /// <summary>The "/me" answer: the user as JSON text.</summary>
    public string MeJson { get; set; } = """{"id":"u1","first_name":"Ann","last_name":"Lee","gender":"female","email":"ann@example.com","link":"x"}""";

    public string InvitableFriendsJson { get; set; } = """{"data":[]}""";

    public string AppFriendsJson { get; set; } = """{"data":[]}""";

    /// <summary>Answers taken before the scripted JSON, for the query they name ("/me" or a friends query).</summary>
    public Dictionary<string, Queue<SocialGraphResult>> GraphOverrides { get; } = new();

    /// <summary>Dialog outcomes in order; when empty a dialog sends to every recipient it was given.</summary>
    public Queue<Func<SocialAppRequest, SocialAppRequestResult>> DialogOutcomes { get; } = new();

    /// <summary>The share dialog's callback, held until the test answers it.</summary>
    public Action<SocialResult>? PendingShare { get; private set; }

    public List<string> Calls { get; } = new();

    public List<(string Query, SocialHttpMethod Method, IReadOnlyDictionary<string, string>? Form)> GraphRequests { get; } = new();

    public List<SocialAppRequest> Dialogs { get; } = new();

    private Action? _pendingInit;

    public static SocialGraphResult GraphError(string text, long? code = null) => new()
    {
        Error = text,
        ResultDictionary = code == null ? null : Parse($$$"""{"error":{"code":{{{code}}},"message":"{{{text}}}"}}"""),
    };

    public static SocialAppRequestResult Sent(params string[] ids) => new() { To = ids };

    public void Init(Action onInitComplete)
    {
        Calls.Add("Init");
        if (InitThrows != null)
        {
            throw InitThrows;
        }

        _pendingInit = onInitComplete;
        if (InitAtOnce)
        {
            FinishInit(true);
        }
    }

    public void FinishInit(bool initialised)
    {
        IsInitialized = initialised;
        var callback = _pendingInit!;
        _pendingInit = null;
        callback();
    }

    public void ActivateApp() => Calls.Add("ActivateApp");

    /// <summary>Whether a login waits for <see cref="FinishLogin"/> instead of answering at once.</summary>
    public bool HoldLogin { get; set; }

    private Action<SocialResult>? _pendingLogin;

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback)
    {
        Calls.Add("Login:" + string.Join(",", permissions));
        _pendingLogin = callback;
        if (!HoldLogin)
        {
            FinishLogin();
        }
    }

    public void FinishLogin()
    {
        if (!LoginAnswer.IsError && !LoginAnswer.Cancelled)
        {
            IsLoggedIn = true;
        }

        var callback = _pendingLogin!;
        _pendingLogin = null;
        callback(LoginAnswer);
    }

    public void LogOut()
    {
        Calls.Add("LogOut");
        IsLoggedIn = false;
    }

    public void GraphRequest(string query, SocialHttpMethod method, IReadOnlyDictionary<string, string>? formData, Action<SocialGraphResult> callback)
    {
        GraphRequests.Add((query, method, formData));
        if (GraphOverrides.TryGetValue(query, out var queue) && queue.Count > 0)
        {
            callback(queue.Dequeue());
            return;
        }

        var json = query switch
        {
            "/me" => MeJson,
            _ when query.StartsWith("/me/invitable_friends", StringComparison.Ordinal) => InvitableFriendsJson,
            _ when query.StartsWith("/me/friends", StringComparison.Ordinal) => AppFriendsJson,
            _ => "{}",
        };
        callback(new SocialGraphResult { ResultDictionary = Parse(json) });
    }

    public void AppRequest(SocialAppRequest request, Action<SocialAppRequestResult> callback)
    {
        Dialogs.Add(request);
        callback(DialogOutcomes.Count > 0 ? DialogOutcomes.Dequeue()(request) : new SocialAppRequestResult { To = request.To });
    }

    public void ShareLink(string? link, string title, string description, string? picture, Action<SocialResult> callback)
    {
        Calls.Add("ShareLink:" + link);
        PendingShare = callback;
    }

    /// <summary>The JSON text as the SDK hands its answers over: dictionaries, lists, longs, doubles, texts.</summary>
    public static IReadOnlyDictionary<string, object?> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        return (IReadOnlyDictionary<string, object?>)Convert(document.RootElement)!;
    }

    private static object? Convert(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => e.EnumerateObject().ToDictionary(p => p.Name, p => Convert(p.Value)),
        JsonValueKind.Array => e.EnumerateArray().Select(Convert).ToList(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.TryGetInt64(out var l) ? l : e.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
