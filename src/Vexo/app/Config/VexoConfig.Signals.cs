using Vexo.App.Commands.Social;
using Vexo.App.Startup;
using Vexo.Commands;
using Vexo.Signals;
using Vexo.Signals.Level;
using Vexo.Signals.Map;
using Vexo.Signals.Social;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    private void BindSignals()
    {
        CommandBinder.Bind<StartSignal>()
            .To<StartCommand>()
            .To<LoadPreloaderCommand>()
            .To<InitializeSettingsCommand>()
            .To<LoadAssetBundleCommand>()
            .To<LoadResourcesCommand>()
            .To<CheckGdprCommand>()
            .To<CreateDataBaseCommand>()
            .To<MigrateDataBaseCommand>()
            .InSequence()
            .Once();
        CommandBinder.Bind<QuitGameSignal>().To<QuitGameCommand>().Pooled();
        CommandBinder.Bind<ShowErrorSignal>().To<ShowErrorCommand>();
        CommandBinder.Bind<ChangeInternetSignal>();
        CommandBinder.Bind<SetQualitySignal>().To<SetQualityCommand>();
        CommandBinder.Bind<RecalculateBoostersSignal>();
        CommandBinder.Bind<ChangeLocationSignal>();

        // Dispatched by the map; its command comes with the level chains.
        CommandBinder.Bind<SelectLevelSignal>();
        BindSocialSignals();

        // A start-up step that fails or throws shows the error window instead of leaving the preloader up.
        CommandBinder.CommandFailed += StartupErrors.OnCommandFailed;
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
