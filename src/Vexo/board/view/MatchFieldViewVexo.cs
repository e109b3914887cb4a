using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Input;
using Vexo.Board.View.Modules;
using Vexo.Board.View.States;
using Vexo.Content.Audio;

namespace Vexo.Board.View;

/// <summary>
/// The game's field view: one conversion of the moves left and then the finale's update cycle, the finale skipped by
/// a tap, its modules (catchers, gravity routes, portals, idle pieces, the move hint, the monkeys' paths, the drop icons, the belts), swaps told to the swap-aware
/// modules, boosters told to the hint, and the selection sound.
/// </summary>
public class MatchFieldViewVexo : MatchFieldView
{
    /// <summary>The sound of a cell being selected.</summary>
    public const string CellSelectedSound = "cell_selected";

    /// <summary>The boss's animations that the boss module and its effects drive, handed over by the level screen.</summary>
    public IBossAnimations? BossAnimation { get; set; }

    /// <summary>The hand the hints show; none when the board shows its hints without it.</summary>
    public Vexo.Ui.Meta.Components.TutorialHand? TutorialHand => ModulesSettings?.FieldHintSettings.TutorialHand;

    /// <summary>The settings of the modules (set on the template); without it the modules take their defaults.</summary>
    public ModulesSettings? ModulesSettings { get; set; }

    public override void PreventFinalization()
    {
        if (IsPreventFinalization)
        {
            return;
        }

        IsPreventFinalization = true;
        if (StateController.CurrentFieldState == MatchFieldState.Finish && StateController.IsStackHaveState(MatchFieldState.FinalizeEnd))
        {
            FxController.CleanAllFx();
            StateController.PushNextState();
            return;
        }

        FieldViewComponents.Environment?.ForceLogicUpdate();
    }

    protected override void Start()
    {
        FieldViewComponents.BossAnimations = BossAnimation;
        Selector.OnSelectResultAction += PlaySelectionSound;
        base.Start();
    }

    protected override void OnDestroy()
    {
        Selection?.OnSelectResultAction -= PlaySelectionSound;
        base.OnDestroy();
    }

    /// <summary>The modules, in the order they hear every notification.</summary>
    protected override void InitModules()
    {
        ModuleController.AddModule(new CatcherDirectionModule());
        ModuleController.AddModule(new GravityHintModule());
        ModuleController.AddModule(new PortalColorModule());
        ModuleController.AddModule(new FieldIdleAnimationModule(ModulesSettings?.FieldIdleAnimationSettings));
        ModuleController.AddModule(new FieldHintModule(ModulesSettings?.FieldHintSettings));
        ModuleController.AddModule(new MonkeyHintModule(ModulesSettings?.MonkeyHintSettings));
        ModuleController.AddModule(new MonkeyDecorModule());
        ModuleController.AddModule(new FrogModule());
        ModuleController.AddModule(new BossfightModule());
        ModuleController.AddModule(new DropItemModule());
        ModuleController.AddModule(new ConveyorModule(ModulesSettings?.ConveyorSettings));
    }

    protected override void GetBoosterInfo(AbstractLogicAction action)
    {
        base.GetBoosterInfo(action);
        if (ModuleController.GetModules<FieldHintModule>() is { } hints)
        {
            var isSelected = BoosterController.CurrentBoosterState is not null;
            foreach (var hint in hints)
            {
                hint.OnSelectBooster(isSelected);
            }
        }
    }

    protected override void ApplySwapLogicAction(AbstractLogicAction action)
    {
        if (ModuleController.GetModules<ISwappable>() is { } swappable)
        {
            var isSuccess = action is SwapLogicAction { SwapResult: SwapResult.SwapMatchSuccess or SwapResult.SwapComboSuccess };
            foreach (var module in swappable)
            {
                module.OnSwap(isSuccess);
            }
        }

        ApplyUpdateDataFromLogic(action);
    }

    /// <summary>The finale's last cascade ended: the field closes, at once when the finale is being skipped.</summary>
    protected override void EndFinaleCascade()
    {
        if (IsPreventFinalization)
        {
            FxController.CleanAllFx();
        }

        StateController.AddOrSetState(MatchFieldState.CloseField, IsFieldInAction && !IsPreventFinalization);
        StateController.AddState(MatchFieldState.FinalizeEnd);
    }

    /// <summary>One conversion of the moves left, then always the finale's update cycle.</summary>
    protected override void FinalizeConversion(AbstractLogicAction action)
    {
        if (action.Result is LogicLoggerData slice)
        {
            RegularUpdateField(slice);
        }

        StateController.SetState(MatchFieldState.Finish);
    }

    private static void PlaySelectionSound(SelectionResult result)
    {
        if (result is SelectionResult.SelectOutOfField or SelectionResult.ReSelectOtherPosition)
        {
            AudioManager.Play(CellSelectedSound);
        }
    }
}
