using Vexo.Player.Social.Sdk;

namespace Vexo.Player.Social;

/// <summary>
/// Shares a link through the network's dialog, or straight to the feed when the post is hidden. When the
/// application comes back to the foreground before the dialog answers, that counts as a cancel; the caller hears
/// one outcome only, whichever comes first.
/// </summary>
public sealed class FBShareCommand : SocialCommandBase
{
    private readonly FBSocialWrapper _wrapper;
    private readonly ShareVo _data;
    private bool _isReported;

    public FBShareCommand(FBSocialWrapper wrapper, ShareVo data)
    {
        _wrapper = wrapper;
        _data = data;
    }

    public override void Execute()
    {
        if (_data.Hidden)
        {
            _wrapper.Sdk.GraphRequest("me/feed", SocialHttpMethod.Post, new Dictionary<string, string> { ["link"] = _data.Link ?? string.Empty },
                Report);
            return;
        }

        _wrapper.OnPauseAppAction += OnResume;
        _wrapper.Sdk.ShareLink(_data.Link, string.Empty, string.Empty, null, OnDialogResult);
    }

    private void OnDialogResult(SocialResult result)
    {
        _wrapper.OnPauseAppAction -= OnResume;
        Report(result);
    }

    private void OnResume()
    {
        _wrapper.OnPauseAppAction -= OnResume;
        if (!_isReported)
        {
            _isReported = true;
            Cancel();
        }
    }

    private void Report(SocialResult result)
    {
        if (!_isReported)
        {
            _isReported = true;
            Report(result, 2);
        }
    }
}
