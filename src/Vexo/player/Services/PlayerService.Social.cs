using Tarvisk.Core.Types;
using Vexo.Analytics;
using Vexo.Analytics.Marketing;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Player.Services;

public partial class PlayerService
{
    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    /// <summary>
    /// Links the player to the social account. A new id goes to the server, which may answer with another account
    /// of that social user (the player is then switched to its profile); the same id logs in at once. Ends in
    /// SynchronizationSuccess or SynchronizationFail; a guest's first link raises GuestConnectSuccess on the way.
    /// </summary>
    public void SocialConnect(string socialId)
    {
        ArgumentNullException.ThrowIfNull(socialId);
        if (Player.SocialId != socialId)
        {
            var client = NetworkService.NetManager;
            if (client == null)
            {
                Dispatcher.Dispatch(PlayerServiceEnum.SynchronizationFail);
                return;
            }

            client.Send<SocialConnectResponseDto>(new SocialConnectRequestDto { SocialId = socialId }, OnConnectComplete);
            return;
        }

        if (Player.IsConnected)
        {
            SocialLogin();
            return;
        }

        Player.IsConnected = true;
        StorePlayerThenLogin();
    }

    /// <summary>Unlinks locally: the social id, the account and every record stay, so the same id reconnects without the server.</summary>
    public void SocialLogout()
    {
        Player.IsConnected = false;
        PlayerModel.IsNowConnected = false;
        PlayerModel.Friends = new List<FriendData>();
        PlayerModel.FriendsOnExtraLocation = new List<FriendData>();
        StorePlayer();
    }

    public static GenderType GetGenderType(int socialGender) => socialGender switch
    {
        1 => GenderType.Male,
        2 => GenderType.Female,
        _ => GenderType.Unknown,
    };

    private void OnConnectComplete(SocialConnectResponseDto? response, ResponseInfo info)
    {
        var social = Social;
        if (!info.IsSuccess || response == null || social == null)
        {
            Dispatcher.Dispatch(PlayerServiceEnum.SynchronizationFail);
            return;
        }

        var user = social.CurrentPlayer;
        var socialId = user.Id;
        BiAnalytics.ChangePlayer(response.AccountId, response.IsNewAccountCreated);
        if (Player.AccountId != response.AccountId && response.AccountId != null)
        {
            ProductAnalytics.ReplaceUserId(Player.AccountId, response.AccountId);
        }

        if (response.InviterSocialId != null)
        {
            TarviskAnalytics.TrackSocialLogin(response.InviterSocialId);
        }

        var friends = social.FriendsManager;
        BiAnalytics.UserProfile(socialId, user.FirstName, user.LastName, user.Gender, user.PhotoUrl, friends.AllFriends.Count,
            friends.AppFriends.Count, user.Email, GameSettingsModel.SelectedLanguage);

        if (Player.SocialId != null)
        {
            // The stored profile is another social user's: take that user's own profile, or a new one.
            Dispatcher.AddListener(PlayerServiceEnum.GetPlayerComplete, OnGetPlayerComplete);
            Dispatcher.AddListener(PlayerServiceEnum.GetPlayerFail, OnGetPlayerFail);
            GetPlayer(socialId, response.AccountId, Player.Age);
            return;
        }

        Player.SocialId = socialId;
        Player.AccountId = response.AccountId;
        Player.IsFirstConnected = true;
        Player.IsConnected = true;
        Player.LastSyncDate = 0;
        Dispatcher.Dispatch(PlayerServiceEnum.GuestConnectSuccess, response.ConnectedTo);
        StorePlayerThenLogin();
    }

    private void OnGetPlayerComplete()
    {
        StopListeningToTheSwitch();
        SocialLogin();
    }

    private void OnGetPlayerFail()
    {
        StopListeningToTheSwitch();
        ShowErrorSignal.Dispatch(ErrorEnum.Database);
    }

    private void StopListeningToTheSwitch()
    {
        Dispatcher.RemoveListener(PlayerServiceEnum.GetPlayerComplete, OnGetPlayerComplete);
        Dispatcher.RemoveListener(PlayerServiceEnum.GetPlayerFail, OnGetPlayerFail);
    }

    // A link that cannot be stored ends the connect as failed rather than leaving it waiting.
    private void StorePlayerThenLogin() =>
        Runner.AsyncInsertOrReplace(ObjectMapper.Map<UsersTable>(Player), SocialLogin, () =>
        {
            Log.Error("The social link of the player could not be stored.");
            Dispatcher.Dispatch(PlayerServiceEnum.SynchronizationFail);
        });

    /// <summary>Sends the social profile and the app friends, and synchronises without waiting for that answer.</summary>
    private void SocialLogin()
    {
        var social = Social;
        var user = social?.CurrentPlayer;
        var request = new SocialLoginRequestDto
        {
            FirstName = user?.FirstName,
            LastName = user?.LastName,
            Email = user?.Email,
            Gender = GetGenderType(user?.Gender ?? 0),
            ProfileImageUrl = user?.PhotoUrl,
            Friends = social?.FriendsManager.AppFriendsIds ?? new List<string>(),
        };
        var client = NetworkService.NetManager;
        if (client == null)
        {
            Dispatcher.Dispatch(PlayerServiceEnum.SynchronizationFail);
        }
        else
        {
            client.Send<SocialLoginResponseDto>(request, OnGetFriendsComplete);
        }

        Sync();
    }

    private void OnGetFriendsComplete(SocialLoginResponseDto? response, ResponseInfo info)
    {
        if (!info.IsSuccess || response == null)
        {
            Dispatcher.Dispatch(PlayerServiceEnum.SynchronizationFail);
            return;
        }

        var friends = Social?.FriendsManager;
        PlayerModel.Friends = (response.FriendsInfo ?? [])
            .Where(f => f != null)
            .Select(f => new FriendData { Level = f.Level, User = friends?.GetFriendById(f.SocialId) })
            .ToList();
        PlayerModel.InvitedFriends = (response.InvitedFriends ?? []).ToList();
        foreach (var timeout in response.MessageTimeouts ?? [])
        {
            if (timeout != null)
            {
                PlayerModel.AddFriendToDenyList(timeout.RecipientSocialId, timeout.Type,
                    GameSettingsModel.GetSecondsToNextMessagePerform(timeout.Type), Now());
            }
        }
    }
}
