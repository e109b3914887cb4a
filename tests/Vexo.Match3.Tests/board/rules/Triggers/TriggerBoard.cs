using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

/// <summary>
/// A small board for trigger tests: pieces are built by hand with the parts the rules read, the log is read back
/// as a flat list, and waves run through the real trigger cycle.
/// </summary>
internal sealed class TriggerBoard : BoardFixture
{
    public TriggerBoard()
    {
        Board.QuestList = new List<IQuestItem>();
        Board.LevelColors = [ObjectColor.Red, ObjectColor.Blue, ObjectColor.Green];
        LogicData = new TestLogicData(Board, FieldUpdateSettings.Default);
        BaseTrigger.LogicData = LogicData;
        BaseTrigger.InitCostTable(Board.QuestList);
    }

    public FieldGrid Grid => Board;

    public TestLogicData LogicData { get; }

    public BaseTriggerData TriggerData() => new(LogicData);

    /// <summary>Every logged change, in log order.</summary>
    public List<Change> Changes => Grid.HistoryChange.Values.SelectMany(tick => tick).ToList();

    public List<BaseTrigger> CurrentWave => Grid.CurrentTriggerWave;

    public List<BaseTrigger> NextWave => Grid.NextTriggerWave;

    /// <summary>Runs one wave; true when it logged a change.</summary>
    public bool Cycle() => new M3LTriggerActionPart().MakeTriggerActionCycle(LogicData);

    /// <summary>Runs waves until both are empty (at most a few, so a runaway chain fails the test).</summary>
    public void RunChain()
    {
        for (var i = 0; i < 20 && (CurrentWave.Count > 0 || NextWave.Count > 0); i++)
        {
            Cycle();
        }

        Assert.Empty(CurrentWave);
        Assert.Empty(NextWave);
    }

    public void Queue(BaseTrigger trigger, bool isInNewWave = false) =>
        FieldGridState.AddTriggerAction(Grid, trigger, isInNewWave);

    public IFieldObject Regular(int x, int y, ObjectColor color = ObjectColor.Red, int layer = 2) =>
        Add(ObjectType.BaseRegular, x, y, color, layer: layer, canBecomeBonus: true);

    /// <summary>The product's area bomb: level 2, detonating immediately and on its last level, a round blast.</summary>
    public IFieldObject AreaBomb(int x, int y, ObjectColor color = ObjectColor.Red) =>
        Add(ObjectType.AreaBomb, x, y, color, level: 2,
            detonation: ObjectDetonationType.ImmediatelyDetonation | ObjectDetonationType.LastDetonation,
            blast: new DestructionSettings(DestructionShape.Round, 1));

    public IFieldObject Add(
        ObjectType type,
        int x,
        int y,
        ObjectColor color = ObjectColor.Uncertain,
        int level = 0,
        int layer = 2,
        TriggerConditionMask condition = TriggerConditionMask.Match | TriggerConditionMask.Blast,
        ObjectDetonationType detonation = ObjectDetonationType.ImmediatelyDetonation,
        DestructionSettings? blast = null,
        bool fragile = true,
        bool canBecomeBonus = false,
        bool hasTrigger = true,
        bool useColor = true,
        Action<IFieldObject>? beforeFiling = null)
    {
        var piece = Factory.Composition<IFieldObject>();
        var info = piece.InfoParameters;
        info.Type = type;
        info.Position = new Point(x, y);
        info.Color = color;
        info.CurrentLevel = level;
        info.Layer = layer;
        piece.StateParameters.IsUseColorForMatch.Default = useColor;
        piece.StateParameters.IsCanBeConvertedToBonus.Default = canBecomeBonus;
        if (hasTrigger)
        {
            var trigger = Factory.Composition<ITriggerTargetParameters>();
            trigger.TriggerCondition = condition;
            trigger.DetonationType = detonation;
            trigger.IsFragileTrigger = fragile;
            trigger.DestructionCollection = new Dictionary<FieldUpdateSettings, DestructionSettings>(
                FieldUpdateSettingsEqualityComparer.Instance)
            {
                [FieldUpdateSettings.Default] = blast ?? new DestructionSettings(DestructionShape.SelfPosition, 0),
            };
            piece.TriggerTargetParameters = trigger;
        }

        beforeFiling?.Invoke(piece);
        FieldGridControl.AddFieldObject(Grid, piece);
        return piece;
    }

    /// <summary>A wall on one side of a cell that a blast or match can set off, complete when filed.</summary>
    public IFieldObject Wall(int x, int y, Direction side, ObjectType type = ObjectType.Rope) =>
        Add(type, x, y, layer: 0, condition: TriggerConditionMask.Blast, fragile: false, useColor: false,
            beforeFiling: wall => MakeWall(wall, side));

    /// <summary>Gives the piece the parts of a wall on the side.</summary>
    public void MakeWall(IFieldObject piece, Direction side)
    {
        piece.InfoParameters.DirectionInPosition = side;
        var obstacle = Factory.Composition<IObstacleParameters>();
        obstacle.IsEnable = true;
        piece.ObstacleParameters = obstacle;
    }

    public ChangeData NewChange(EffectEnum effect = EffectEnum.Default) =>
        new(new SyncGroup(effect, ObjectColor.Uncertain), SourceOfChange.Empty, new ChangeEffect(effect, ObjectColor.Uncertain));

    public List<IFieldObject> At(int x, int y) =>
        FieldGridSearch.GetAllFieldObjectsByPosition(Grid, new Point(x, y), false).ToList();
}
