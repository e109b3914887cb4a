using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

/// <summary>A factory for board tests: the real pool rule, and a quick way to build a piece.</summary>
public sealed class TestFieldObjectFactory : IFieldObjectFactory
{
    public FieldObjectPools Pools { get; } = new();

    public T Composition<T>()
        where T : class, ICopyParameters => Pools.Composition<T>();

    public void Decomposition<T>(T? instance)
        where T : class, ICopyParameters => Pools.Decomposition(instance);

    public void ClearAssembly() => Pools.Clear();

    public IFieldObject CreateObject(ObjectType type) => Make(type, Point.Zero);

    public IFieldObject CreateObject(ObjectType type, FOFSettings settings) =>
        Make(type, Point.Zero, color: settings.GetParameter(FOFParameter.Color, ObjectColor.Uncertain));

    /// <summary>A piece of the type at the cell, with a movable part (enabled, by gravity) when asked.</summary>
    public IFieldObject Make(ObjectType type, Point position, int layer = 2, ObjectColor color = ObjectColor.Uncertain, bool isMovable = false)
    {
        var piece = Composition<IFieldObject>();
        piece.InfoParameters.Type = type;
        piece.InfoParameters.Position = position;
        piece.InfoParameters.Layer = layer;
        piece.InfoParameters.Color = color;
        if (isMovable)
        {
            var moveable = Composition<IMoveableParameters>();
            moveable.IsEnable = true;
            moveable.MoveType = MoveType.ByGravity;
            piece.MoveableParameters = moveable;
        }

        return piece;
    }
}

/// <summary>A goal with settable counts, not deciding the win unless told.</summary>
public sealed class TestQuestItem : LeQuestItem
{
    public TestQuestItem()
    {
        IsCheckForWin = false;
    }
}

/// <summary>The turn engine's shared data for board and trigger tests: a board, the product's destruction factory and
/// the given directions.</summary>
public sealed class TestLogicData : IMatch3LogicData
{
    public TestLogicData(IFieldGrid board, FieldUpdateSettings settings)
    {
        FieldGridModel = board;
        FieldUpdateSettings = settings;
        FieldObjectFactory = board.FieldObjectFactory;
        DestructionFactory = new DestructionFactoryVexo();
    }

    public IFieldObjectFactory FieldObjectFactory { get; set; }

    // Board and trigger tests never read the pattern library or the façade.
    public IMatchPatternLibrary MatchPatternLibrary { get; set; } = null!;

    public IFieldGrid FieldGridModel { get; set; }

    public IDestructionFactory DestructionFactory { get; set; }

    public IMatch3Logic Match3Logic { get; set; } = null!;

    public FieldUpdateSettings FieldUpdateSettings { get; set; }

    public GetDataUpdateType UpdateStateType { get; set; }

    public bool IsMatchingHeld { get; set; }
}

/// <summary>A trigger that only carries its stage and a name to tell it by.</summary>
public sealed class TestTrigger : BaseTrigger
{
    public TestTrigger(int orderStage, string name)
        : base(null, ChangeData.Empty, null)
    {
        OrderStage = orderStage;
        Name = name;
    }

    public string Name { get; }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
    }

    public override string ToString() => Name;
}

/// <summary>Binds the board's parts, the piece class, a test factory and the board in <see cref="BindManager"/>,
/// as the board's composition does, and hands out a freshly reset board. Dispose resets the locator.</summary>
public class BoardFixture : IDisposable
{
    public BoardFixture()
    {
        BindAll();
        Factory = (TestFieldObjectFactory)BindManager.GetInstance<IFieldObjectFactory>()!;
        Board = new FieldGrid(Factory);
        Board.Reset();
    }

    public TestFieldObjectFactory Factory { get; }

    public FieldGrid Board { get; }

    public static void BindAll()
    {
        BindManager.Reset();
        BindManager.Bind<IFieldObjectFactory>().To<TestFieldObjectFactory>().ToSingleton();
        Match3Composition.BindFieldObjectParts();
    }

    /// <summary>Builds a piece and adds it to the board without a record.</summary>
    public IFieldObject Add(ObjectType type, Point position, int layer = 2, ObjectColor color = ObjectColor.Uncertain, bool isMovable = false)
    {
        var piece = Factory.Make(type, position, layer, color, isMovable);
        FieldGridControl.AddFieldObject(Board, piece);
        return piece;
    }

    public virtual void Dispose()
    {
        BindManager.Reset();
        GC.SuppressFinalize(this);
    }
}
