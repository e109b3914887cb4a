using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.States;

namespace Vexo.Board.View;

/// <summary>The field view as its mediator uses it.</summary>
public interface IMatchFieldView
{
    /// <summary>Whether the player's input is locked.</summary>
    bool IsFieldControlLock { get; set; }

    /// <summary>Whether a request is out or effects play.</summary>
    bool IsFieldInAction { get; set; }

    StateController StateController { get; }

    /// <summary>The deepest cascade since the last step end.</summary>
    int CascadePower { get; set; }

    /// <summary>Reads the bomb gravity in force; writes the pending one.</summary>
    Direction BombGravityDirection { get; set; }

    /// <summary>Reads the move gravity in force; writes the pending one.</summary>
    Direction MoveGravityDirection { get; set; }

    void CleanField();

    Vector2 ScreenPointToLocalPoint(Vector2 screenPoint);

    void SetEnvironment(IFieldEnvironment environment);

    void SetBoosterReady();

    void ResetField();

    void CloseField();

    void ReceiveLogicData(AbstractLogicAction action);
}
