/*
 * Runs one login through the SDK, skipping the dialog when a session exists, and passes the SDK's
 * result to the inherited Report with error code 1.
 */
using Vexo.Player.Social.Sdk;

namespace Vexo.Player.Social;

/// <summary>Logs in with the read permissions; a player already logged in completes at once.</summary>
public sealed class FBLoginCommand : SocialCommandBase
{
    private readonly ISocialSdk _sdk;
    private readonly IReadOnlyList<string> _permissions;

    public FBLoginCommand(ISocialSdk sdk, IReadOnlyList<string> permissions)
    {
        _sdk = sdk;
        _permissions = permissions;
    }

    public override void Execute()
    {
        if (_sdk.IsLoggedIn)
        {
            Complete();
            return;
        }

        try
        {
            _sdk.LogInWithReadPermissions(_permissions, OnResult);
        }
        catch
        {
            // The error callback runs first, then the exception still reaches whoever called
            // Execute.
            Error(1, FBGetCurrentUserCommand.NotInitialised);
            throw;
        }
    }

    private void OnResult(SocialResult result) => Report(result, 1);
}
