using System.Collections.Generic;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Social;

namespace Vexo.Signals.Payments
{
    /// <summary>Dispatched by the bank service when the store has initialised.</summary>
    public sealed class BankPricesLocalizeSignal : Signal;
}

namespace Vexo.Signals.Social
{
    /// <summary>The social ids of the friends chosen.</summary>
    public sealed class InviteFriendsSignal : Signal<List<string>>;

    public sealed class InviteFriendsWindowSignal : Signal;

    public sealed class MessageCollectSignal : Signal<List<MessageUserData>>;

    /// <summary>The recipients' social ids and the kind of message.</summary>
    public sealed class SendMessageSignal : Signal<List<string>, MessageType>;

    public sealed class ShareSocialSignal : Signal<ShareVo>;

    /// <summary>The friends window's arguments: send lives or ask for them.</summary>
    public sealed class ShowFriendsWindowSignal : Signal<ExchangeLivesArgs>;

    public sealed class SocialDisconnectSignal : Signal;
}

namespace Vexo.Signals.Test
{
    // Raised only by debug buttons and the developer console.
    public sealed class ClearMapSignal : Signal;

    public sealed class OpenAllLocationSignal : Signal;

    public sealed class OpenEpisodeSignal : Signal;

    public sealed class OpenOneLevelSignal : Signal;
}
