/*
 * Ties signals to the commands they run, so that a dispatch anywhere in the game starts the right
 * work. BindSignals sets up the start-up chain and the general signals itself and hands the level,
 * social, video and test groups to their own methods. Signals bound without a command only reach
 * the listeners added to them.
 */
using Vexo.App.Commands.Social;
using Vexo.App.Startup;
using Vexo.Commands;
using Vexo.Commands.Test;
using Vexo.Shop.Goods;
using Vexo.Signals;
using Vexo.Signals.Map;
using Vexo.Signals.Social;
using Vexo.Signals.Test;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    private void BindSignals()
    {
        // The steps run in the listed order, one after another, and for a single dispatch. The
        // position carries meaning: UpdateLevelsCommand is step 9 and UpdateLocalizationCommand
        // step 12 in their own summaries, and the level goals and highest episode are set before
        // ShowFirstViewCommand comes last. A step inserted earlier shifts those numbers.
        CommandBinder.Bind<StartSignal>()
            .To<StartCommand>()
            .To<LoadPreloaderCommand>()
            .To<InitializeSettingsCommand>()
            .To<LoadAssetBundleCommand>()
            .To<LoadResourcesCommand>()
            .To<CheckGdprCommand>()
            .To<CreateDataBaseCommand>()
            .To<MigrateDataBaseCommand>()
            .To<UpdateLevelsCommand>()
            .To<GetPlayerInfoCommand>()
            .To<CheckAppUpdateCommand>()
            .To<UpdateLocalizationCommand>()
            .To<CharactersCheckCommand>()
            .To<RecalculateBoostersAvailablilityCommand>()
            .To<CheckAgeCommand>()
            .To<ShowFirstViewCommand>()
            .InSequence()
            .Once();
        // Pooled means the command object is used again, so a value left in its fields would still
        // be there at the next dispatch.
        CommandBinder.Bind<QuitGameSignal>().To<QuitGameCommand>().Pooled();
        // This also subscribes the level chains' handler to CommandFailed, ahead of the start-up
        // handler added at the end; both hang on the same event, so each is also called for the
        // other's failures.
        BindLevelSignals();
        // The last start-up step gets a signal of its own, so it can run again after the one-time
        // chain is spent.
        CommandBinder.Bind<ShowFirstViewSignal>().To<ShowFirstViewCommand>();
        CommandBinder.Bind<ShowErrorSignal>().To<ShowErrorCommand>();

        CommandBinder.Bind<ShowStartupModalsSignal>().To<ShowStartupModalsCommand>().Once();
        CommandBinder.Bind<RecalculateBoostersSignal>().To<RecalculateBoostersAvailablilityCommand>();
        CommandBinder.Bind<OpenFirstMapSignal>().To<OpenFirstMapCommand>().Once();
        // UpdateLocalizationCommand dispatches this once new texts are in place, possibly after
        // the first view is shown, so it must stay usable more than once.
        CommandBinder.Bind<ChangeLanguageSignal>().To<ChangeLanguageCommand>();
        CommandBinder.Bind<CommunityLikeSignal>().To<CommunityLikeCommand>();

        // Shared channels without commands; the start-up binds a command to the internet's return at run time.
        CommandBinder.Bind<ShowCharacterBubbleSignal>();

        // The level editor brings its command.
        CommandBinder.Bind<ShowEditorSignal>();
        CommandBinder.Bind<RequestRandomCharacterSignal>();
        CommandBinder.Bind<RequestCharacterSignal>();
        CommandBinder.Bind<ClickGateSignal>();
        CommandBinder.Bind<ClickMapObjectSignal>();
        CommandBinder.Bind<ChangeInternetSignal>();
        CommandBinder.Bind<SpawnCoinSignal>();
        CommandBinder.Bind<CollectPuzzleSignal>();
        CommandBinder.Bind<CollectCoinSignal>();
        CommandBinder.Bind<SetQualitySignal>().To<SetQualityCommand>();

        // Dispatched by the connect command's map check; its command comes with the map's locations.
        CommandBinder.Bind<ChangeLocationSignal>();
        BindSocialSignals();
        BindVideoSignals();
        BindTestSignals();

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

    /// <summary>
    /// Three separate bindings, not a sequence: showing, closing and rewarding each wait for their
    /// own dispatch, and no order is enforced here.
    /// </summary>
    private void BindVideoSignals()
    {
        CommandBinder.Bind<VideoShowSignal>().To<VideoShowCommand>();
        CommandBinder.Bind<VideoCloseSignal>().To<VideoCloseCommand>();
        CommandBinder.Bind<VideoRewardSignal>().To<VideoRewardCommand>();
    }

    /// <summary>
    /// Signal and command names differ here, for example ClearMapSignal runs ResetProgressCommand,
    /// so find the command through these lines.
    /// </summary>
    private void BindTestSignals()
    {
        CommandBinder.Bind<OpenEpisodeSignal>().To<OpenEpisodeCommand>();
        CommandBinder.Bind<OpenAllLocationSignal>().To<OpenLocationCommand>();
        CommandBinder.Bind<OpenOneLevelSignal>().To<CompleteOneLevelCommand>();
        CommandBinder.Bind<ClearMapSignal>().To<ResetProgressCommand>();
    }
}
