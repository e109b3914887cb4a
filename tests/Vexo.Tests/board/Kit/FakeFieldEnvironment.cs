using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Coordinates;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;

namespace Vexo.Tests.Board.Kit;

/// <summary>An environment that records what the board view and the effects ask of it.</summary>
internal sealed class FakeFieldEnvironment : IFieldEnvironment
{
    public IFxFactoryService FxFactoryService { get; set; } = new FxFactoryServiceVexo();

    public int CurrentMoveCount { get; set; } = 20;

    public List<Change> Confirmed { get; } = new();

    public List<FxType> Started { get; } = new();

    public List<Point> SelectChecks { get; } = new();

    public List<(Point From, Point To)> Swaps { get; } = new();

    public List<BoosterParameters> Boosters { get; } = new();

    public List<(MatchFieldState From, MatchFieldState To)> States { get; } = new();

    public List<int> Ticks { get; } = new();

    public int ForceCount { get; private set; }

    /// <summary>The configuration every kind of object gets (when <see cref="Configs"/> has none).</summary>
    public FieldObjectViewConfig? Config { get; set; }

    /// <summary>The configuration of a kind of object, or null.</summary>
    public Func<FieldObjectConfigSet, FieldObjectViewConfig?>? Configs { get; set; }

    /// <summary>Where a goal takes a piece of a type and colour; no goal unless set.</summary>
    public Func<ObjectType, ObjectColor, VisualQuestPosition>? Goals { get; set; }

    public void ConfirmChangeToQuest(Change change) => Confirmed.Add(change);

    public void ForceLogicUpdate() => ForceCount++;

    public FieldObjectViewConfig? GetFieldObjectConfig(FieldObjectConfigSet configSet) => Configs?.Invoke(configSet) ?? Config;

    public VisualQuestPosition GetQuestVisualPosition(ObjectType type, ObjectColor color) => Goals?.Invoke(type, color) ?? VisualQuestPosition.Empty;

    public void FxStart(FxType type) => Started.Add(type);

    /// <summary>The board-wide combo effects asked for.</summary>
    public List<FieldFxType> FieldEffects { get; } = new();

    public void FieldFxStart(FieldFxType type) => FieldEffects.Add(type);

    public void OnCurrentStateChange(MatchFieldState oldState, MatchFieldState newState) => States.Add((oldState, newState));

    public void OnSwapAction(Point from, Point to) => Swaps.Add((from, to));

    public void OnCheckIsCanSelect(Point cell) => SelectChecks.Add(cell);

    public void OnUseBooster(BoosterParameters boosterParameters) => Boosters.Add(boosterParameters);

    public void OnCurrentTickChange(int tick) => Ticks.Add(tick);
}
