using System.Collections;
using TarviskCore.Net.DataBase;
using Vexo.Analytics.Service;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Social;

namespace Vexo.Player.Services;

/// <summary>
/// The inbox of friends' messages: received from the server's message lists, stored and acknowledged; collected;
/// and the lives and life requests the player sends, with the deny list of friends who may not get the same kind
/// of message again yet. Main thread only; the rows are written on the database worker.
/// </summary>
public sealed partial class MessagesService : IMessagesService
{
    public const float DenyListTick = 1f;

    private SQLRunner? _runner;

    [Inject(ContextKeys.ContextView)]
    public SceneObject ContextView { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher GlobalDispatcher { get; set; } = null!;

    [Inject]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    /// <summary>The device clock in Unix seconds; tests put a fake one here.</summary>
    internal Func<long> Now { get; set; } = () => TimeUtils.UnixTimeStamp;

    internal SQLRunner Runner
    {
        get => _runner ??= SQLRunner.GetInstance();
        set => _runner = value;
    }

    private PlayerData Player => PlayerModel.Player;

    private static ISocialWrapper? Social => SocialWrapper.IsInitialized ? SocialWrapper.GetInstance() : null;

    public void Init()
    {
        var client = NetworkService.NetManager;
        if (client == null)
        {
            Log.Warning("Messages service: no network client yet; friends' messages will not arrive.");
        }
        else
        {
            client.Subscribe<Net.Messages.MessageListResponseDto>(OnMessagesReceived);
        }

        var host = ContextView.GetComponent<Component>() ?? ContextView.AddComponent<MessagesTimerHost>();
        host.StartRoutine(PruneDenyList());
    }

    // Real time, which game pauses do not stretch. An entry goes once its end second has passed.
    private IEnumerator PruneDenyList()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(DenyListTick);
            var now = Now();
            var denied = PlayerModel.DeniedFriends;
            for (var i = denied.Count - 1; i >= 0; i--)
            {
                if (denied[i].EndTimestamp < now)
                {
                    var friend = denied[i].UserId;
                    denied.RemoveAt(i);
                    Dispatcher.Dispatch(DenyFriendsEnum.FriendAvailable, friend);
                }
            }
        }
    }
}

/// <summary>Carries the deny-list timer when the context view has no component of its own.</summary>
public sealed class MessagesTimerHost : Component
{
}
