using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Board.Logic.Actions;

/// <summary>
/// One update pass: walks the process-wide update scheme and stops at the first step that asks to. The view keeps one
/// of these per level and sends it again for every pass of a cycle; a pass that logs nothing ends the cascade.
/// </summary>
public class UpdateLogicAction : AbstractLogicAction
{
    /// <summary>
    /// Passes after which a cycle makes no new match and lets the board come to rest. Measured with the hint
    /// player: four colours or more stay under about 300 passes, three colours on small boards under about 1200;
    /// three colours on a full 9x9 board may cascade far longer (a few thousand passes).
    /// </summary>
    public const int MaxPassesPerCycle = 2000;

    /// <summary>Passes the board gets to come to rest after <see cref="MaxPassesPerCycle"/>; past them the cycle is
    /// stopped, since without new matches only a board that moves in a circle keeps going.</summary>
    public const int SettlePasses = 1000;

    public UpdateLogicAction(GetDataUpdateType updateType, FieldUpdateSettings fieldUpdateSettings)
        : base(fieldUpdateSettings)
    {
        UpdateStateType = updateType;
    }

    /// <summary>Shared by every update action; its arming carries over from level to level.</summary>
    public static Scheme UpdateScheme { get; private set; } = new();

    /// <summary>The board has no possible move and the shuffle could not make one.</summary>
    public bool IsNoMoreMoves { get; set; }

    /// <summary>Passes run since the cycle began.</summary>
    public int PassCount { get; private set; }

    /// <summary>The pass guard of this cycle (tests lower it).</summary>
    internal int PassLimit { get; init; } = MaxPassesPerCycle;

    /// <summary>The passes granted to come to rest after the guard (tests lower it).</summary>
    internal int SettleLimit { get; init; } = SettlePasses;

    /// <summary>Starts a cycle: the view calls it, with the new update type and settings, before the first pass.</summary>
    public void Reset()
    {
        IsNoMoreMoves = false;
        PassCount = 0;
    }

    /// <summary>Drops the built scheme so that the next pass builds it anew (tests, fresh composition).</summary>
    public static void ResetScheme() => UpdateScheme = new Scheme();

    protected override void LogicAction()
    {
        if (!UpdateScheme.IsEditLock)
        {
            InitScheme();
            UpdateScheme.IsEditLock = true;
        }

        PushTick();
        PassCount++;
        if (PassCount > PassLimit + SettleLimit)
        {
            // A board that keeps moving without new matches would keep the view asking for ever.
            Log.Error($"Update cycle stopped after {PassLimit + SettleLimit} passes: the pending trigger waves are dropped.");
            FieldGridState.CleanAllTriggerWaves(Board);
            Result = null;
            return;
        }

        // Past the guard the chain reaction runs out: what is armed goes off and the board refills, but nothing new
        // matches until the next move, so the board ends consistent and still.
        Match3LogicData!.IsMatchingHeld = PassCount > PassLimit;
        if (PassCount == PassLimit + 1)
        {
            Log.Warning($"Update cycle reached {PassLimit} passes: no new match is made until the board is still.");
        }

        UpdateScheme.Update(this);
        SetResultFromLogicLogger();
    }

    protected virtual void InitScheme()
    {
        var scheme = UpdateScheme;
        scheme.AddAction(static (UpdateLogicAction p) => p.Match3LogicService!.FinalizeAction(p.Match3LogicData!))
            .AddCondition(static d => d.UpdateStateType == GetDataUpdateType.Finish);
        scheme.AddAction(static (UpdateLogicAction p) => { p.Match3LogicService!.IsFieldObjectsCanMove(p.Match3LogicData!); })
            .StopIfHaveResult();
        MoveStep(scheme, static (l, d) => l.MovePlaceholders(d), IsRegularOrBooster).OnSuccessfulAction(ResetPortals);
        MoveStep(scheme, static (l, d) => l.MoveConveyors(d), IsRegularOrBooster).OnSuccessfulAction(ResetPortals);
        MoveStep(scheme, static (l, d) => l.MoveDropIcons(d), static d => d.UpdateStateType == GetDataUpdateType.Regular)
            .OnSuccessfulAction(ResetPortals);
        MoveStep(scheme, static (l, d) => l.RemovedObjectsShowAction(d), IsRegularOrBooster).OnSuccessfulAction(ResetPortals);
        MoveStep(scheme, static (l, d) => l.GenerateObstacleByBoss(d), static d => IsRegularOrBooster(d) && IsNotWon(d));
        MoveStep(scheme, static (l, d) => l.ManeuverAction(d, ManeuverType.EveryStep), IsRegularOrBooster);
        MoveStep(
            scheme,
            static (l, d) => l.VirusPropertyAction(d),
            static d => d.UpdateStateType is not (GetDataUpdateType.Initial or GetDataUpdateType.BoosterRegular) && IsNotWon(d));
        scheme.AddAction(static (IMatch3LogicData d) => d.FieldGridModel.ComboQueueCount = 0);
        MoveStep(scheme, static (l, d) => l.ManeuverAction(d, ManeuverType.EndOfMove), IsRegularOrBooster);
        scheme.AddAction(static (UpdateLogicAction p) => p.Match3LogicService!.IsPlayerHaveMove(p.Match3LogicData!))
            .AddCondition(IsNotWon).StopIfSuccessful();
        scheme.AddAction(static (UpdateLogicAction p) => p.Match3LogicService!.ShuffleField(p.Match3LogicData!, false))
            .AddCondition(IsNotWon).StopIfSuccessful();
        scheme.AddAction(static (UpdateLogicAction p) => { p.IsNoMoreMoves = true; })
            .AddCondition(IsNotWon);
    }

    private static bool IsRegularOrBooster(IMatch3LogicData data) =>
        data.UpdateStateType is GetDataUpdateType.Regular or GetDataUpdateType.BoosterRegular;

    private static bool IsNotWon(IMatch3LogicData data) =>
        FieldGridControl.GetSessionGameOverReason(data.FieldGridModel) != FieldStepResult.Win;

    private static void ResetPortals(IMatch3LogicData data) => data.FieldGridModel.TrafficModel.PortalNavigator.ResetPortals();

    /// <summary>A once-per-move step: single, admitted by the condition, ending the pass when it logged changes.</summary>
    private static SchemeItem MoveStep(Scheme scheme, Action<IMatch3Logic, IMatch3LogicData> work, Func<IMatch3LogicData, bool> condition) =>
        scheme.AddAction((UpdateLogicAction p) => work(p.Match3LogicService!, p.Match3LogicData!))
            .AddCondition(condition).Single().StopIfHaveResult();
}
