using Vexo.Player.Social.Sdk;

namespace Vexo.Player.Social;

/// <summary>
/// Sends an application request in dialogs of at most <see cref="MaxRecipients"/> recipients, one after another.
/// A cancel or an error after a batch went out completes with the ids sent so far and drops the rest.
/// </summary>
public sealed class FBInviteFriendsCommand : SocialCommandBase
{
    public const int MaxRecipients = 50;

    private readonly ISocialSdk _sdk;
    private readonly InviteUserVO _data;
    private List<string> _sendToServerSocialIds = new();

    public FBInviteFriendsCommand(ISocialSdk sdk, InviteUserVO data)
    {
        _sdk = sdk;
        _data = data;
        SelectedUids = data.To;
    }

    /// <summary>The ids still to send: the request's own list, consumed batch by batch.</summary>
    public List<string> SelectedUids { get; private set; }

    public override void Execute()
    {
        SelectedUids = _data.To;
        _sendToServerSocialIds = new List<string>();
        OpenNextDialog();
    }

    private void OpenNextDialog()
    {
        List<string> batch;
        if (SelectedUids.Count <= MaxRecipients)
        {
            batch = [.. SelectedUids];
            SelectedUids.Clear();
        }
        else
        {
            batch = SelectedUids.GetRange(0, MaxRecipients);
            SelectedUids.RemoveRange(0, MaxRecipients);
        }

        _sdk.AppRequest(new SocialAppRequest(_data.Message, batch, _data.Filters, _data.ExludeIds, MaxRecipients, _data.Args, _data.Title),
            OnResult);
    }

    private void OnResult(SocialAppRequestResult result)
    {
        if (!result.IsError && !result.Cancelled)
        {
            if (result.To != null)
            {
                _sendToServerSocialIds.AddRange(result.To);
            }

            if (SelectedUids.Count > 0)
            {
                OpenNextDialog();
                return;
            }
        }
        else if (_sendToServerSocialIds.Count == 0)
        {
            if (result.IsError)
            {
                Error(2, result.Error);
            }
            else
            {
                Cancel();
            }

            return;
        }

        OnCompleteArg?.Invoke(_sendToServerSocialIds);
    }
}
