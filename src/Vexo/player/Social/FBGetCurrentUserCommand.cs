/*
 * Fetches the logged-in user's profile through the SDK and copies it into the wrapper's
 * CurrentPlayer. Execute sends the request and OnResult handles the answer, either repeating the
 * request after an expired session, reporting an error, or filling the user. A successful read
 * then starts the friends read, whose outcome becomes this command's outcome.
 */
using Vexo.Core;
using Vexo.Player.Social.Sdk;

namespace Vexo.Player.Social;

/// <summary>
/// Reads the logged-in user into the wrapper's current player, then the friends. An expired session (error code
/// 190) logs the SDK out and asks once more; a second failure is an error like any other.
/// </summary>
public sealed class FBGetCurrentUserCommand : SocialCommandBase
{
    public const string NotInitialised = "FB not initalized";
    public const string Fields = "id,first_name,last_name,gender,link,email";
    public const long ExpiredSessionCode = 190;

    private readonly FBSocialWrapper _wrapper;
    /// <summary>
    /// Set before the repeat and not reset, so one command instance repeats at most once.
    /// </summary>
    private bool _askedAgain;

    public FBGetCurrentUserCommand(FBSocialWrapper wrapper)
    {
        _wrapper = wrapper;
    }

    public override void Execute() => Request();

    private void Request()
    {
        try
        {
            _wrapper.Sdk.GraphRequest("/me", SocialHttpMethod.Get, new Dictionary<string, string> { ["fields"] = Fields }, OnResult);
        }
        catch
        {
            Error(1, NotInitialised);
            throw;
        }
    }

    private void OnResult(SocialGraphResult result)
    {
        if (result.IsError)
        {
            if (!_askedAgain && GraphValues.ErrorCode(result.ResultDictionary) == ExpiredSessionCode)
            {
                _askedAgain = true;
                _wrapper.Sdk.LogOut();
                Request();
                return;
            }

            Error(2, result.Error);
            return;
        }

        var answer = result.ResultDictionary;
        var id = GraphValues.Text(answer, "id");
        if (answer == null || id == null)
        {
            Log.Error("The social network's current user has no id; the connect stops.");
            Error(2, "The social network's answer names no user.");
            return;
        }

        // Refills the existing object when it has the right type, so references held elsewhere see
        // the new values.
        var user = _wrapper.CurrentPlayer as FBSocialUserVo ?? _wrapper.NewUser();
        user.Id = id;
        user.FirstName = GraphValues.Text(answer, "first_name");
        user.LastName = GraphValues.Text(answer, "last_name");
        user.Email = GraphValues.Text(answer, "email");
        // Any text other than exactly "male", and a missing gender too, gives 2.
        user.Gender = GraphValues.Text(answer, "gender") == "male" ? 1 : 2;
        _wrapper.CurrentPlayer = user;

        // Handing over this command's own callbacks means the caller hears of completion only
        // after the friends are read.
        _wrapper.GetFriends(OnComplete, OnError);
        _wrapper.IsConnected = true;
    }
}
