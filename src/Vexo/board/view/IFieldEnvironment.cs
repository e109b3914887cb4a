using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Coordinates;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;

namespace Vexo.Board.View;

/// <summary>The one object through which the field view, its components, the modules and every effect reach the
/// turn engine, the goals and the view configurations (the field mediator).</summary>
public interface IFieldEnvironment
{
    IFxFactoryService FxFactoryService { get; set; }

    /// <summary>The session's moves left, as a plain integer.</summary>
    int CurrentMoveCount { get; set; }

    /// <summary>Counts a change once for the goals and the score.</summary>
    void ConfirmChangeToQuest(Change change);

    /// <summary>Lets the turn engine run ahead without waiting for the playback.</summary>
    void ForceLogicUpdate();

    /// <summary>The view configuration of an object, cached (also when there is none).</summary>
    FieldObjectViewConfig? GetFieldObjectConfig(FieldObjectConfigSet configSet);

    /// <summary>Where a collected piece flies to.</summary>
    VisualQuestPosition GetQuestVisualPosition(ObjectType type, ObjectColor color);

    /// <summary>Announces the start of a notable effect.</summary>
    void FxStart(FxType type);

    /// <summary>Announces the start of a board-wide combo effect.</summary>
    void FieldFxStart(FieldFxType type);

    /// <summary>The reactions to a change of the field's phase.</summary>
    void OnCurrentStateChange(MatchFieldState oldState, MatchFieldState newState);

    /// <summary>The player swapped two cells.</summary>
    void OnSwapAction(Point from, Point to);

    /// <summary>Asks the turn engine whether a cell may be selected.</summary>
    void OnCheckIsCanSelect(Point cell);

    /// <summary>The player aimed a booster.</summary>
    void OnUseBooster(BoosterParameters boosterParameters);

    /// <summary>The tick the playback has reached.</summary>
    void OnCurrentTickChange(int tick);
}
