/*
 * Hands the post to the network's share dialog and turns its answer into one event. The command is
 * retained until OnShared, OnCanceled or OnError has raised that event and released it.
 */
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Player.Social;

namespace Vexo.App.Commands.Social;

/// <summary>Shares a post on the social network; raises ShareSocialCompleted, ShareSocialCanceled or ShareSocialFail, one of them.</summary>
public sealed class ShareSocialCommand : Command
{
    [Inject]
    public ShareVo Post { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IProductAnalytics ProductAnalytics { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        SocialWrapper.GetInstance().Share(Post, OnShared, OnCanceled, OnError);
    }

    private void OnShared()
    {
        // Analytics are sent on success only, and before the event, so they are recorded ahead of
        // whatever its listeners do. A post without a reason is reported with an empty one.
        ProductAnalytics.CustomEvent("Social Share Complete",
            new AnalyticParams { { "Type", Post.Reason ?? string.Empty }, { "User Level", PlayerModel.LastOpenedLevelId } });
        ProductAnalytics.SocialPost(Post.Reason ?? string.Empty);
        Dispatcher.Dispatch(AppEnum.ShareSocialCompleted);
        Release();
    }

    private void OnCanceled()
    {
        Dispatcher.Dispatch(AppEnum.ShareSocialCanceled);
        Release();
    }

    /// <summary>
    /// The message passes through SocialErrorText.ForLog before it is logged. No error window is
    /// asked for here; listeners learn of the failure from the event alone.
    /// </summary>
    private void OnError(int errorId, string? errorMessage)
    {
        Log.Error("OnShareFail: " + SocialErrorText.ForLog(errorMessage));
        Dispatcher.Dispatch(AppEnum.ShareSocialFail);
        Release();
    }
}
