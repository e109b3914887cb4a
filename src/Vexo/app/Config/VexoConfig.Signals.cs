using Vexo.App.Commands.Social;
using Vexo.App.StandIns;
using Vexo.Signals;
using Vexo.Signals.Level;
using Vexo.Signals.Map;
using Vexo.Signals.Social;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    private void BindSignals()
    {
        CommandBinder.Bind<StartSignal>().To<StartCommandStandIn>().InSequence().Once();
        CommandBinder.Bind<QuitGameSignal>().Pooled();
        CommandBinder.Bind<ChangeInternetSignal>();
        CommandBinder.Bind<ShowErrorSignal>();
        CommandBinder.Bind<RecalculateBoostersSignal>();
        CommandBinder.Bind<ChangeLocationSignal>();

        // Dispatched by the map; their commands come with the level chains and the quality command.
        CommandBinder.Bind<SelectLevelSignal>();
        CommandBinder.Bind<SetQualitySignal>();
        BindSocialSignals();
    }

    // A new command per dispatch; none is pooled or once-only.
    private void BindSocialSignals()
    {
        CommandBinder.Bind<StartSocialConnectSignal>().To<SocialConnectCommand>();
        CommandBinder.Bind<SocialDisconnectSignal>().To<SocialDisconnectCommand>();
        CommandBinder.Bind<InviteFriendsSignal>().To<InviteFriendsCommand>();
        CommandBinder.Bind<InviteFriendsWindowSignal>().To<InviteFriendsWindowCommand>();
        CommandBinder.Bind<ShowFriendsWindowSignal>().To<ShowFriendsWindowCommand>();
        CommandBinder.Bind<ShareSocialSignal>().To<ShareSocialCommand>();
        CommandBinder.Bind<SendMessageSignal>().To<SendMessageCommand>();
        CommandBinder.Bind<MessageCollectSignal>().To<MessageCollectCommand>();
    }
}
