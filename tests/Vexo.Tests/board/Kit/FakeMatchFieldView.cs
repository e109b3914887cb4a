/*
 * Stands in for the field view by logging requests and received actions in order without drawing
 * or playing anything, while phase changes go through a real state controller to the environments
 * subscribed to it.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View;
using Vexo.Board.View.States;

namespace Vexo.Tests.Board.Kit;

/// <summary>A field view that keeps its phases in a real state controller and records the calls of its mediator.</summary>
internal sealed class FakeMatchFieldView : IMatchFieldView
{
    public bool IsFieldControlLock { get; set; }

    public bool IsFieldInAction { get; set; }

    public StateController StateController { get; } = new();

    public int CascadePower { get; set; }

    public Direction BombGravityDirection { get; set; } = Direction.Center;

    public Direction MoveGravityDirection { get; set; } = Direction.Down;

    public List<AbstractLogicAction> Received { get; } = new();

    public List<string> Calls { get; } = new();

    public void CleanField() => Calls.Add(nameof(CleanField));

    /// <summary>
    /// Subtracts a fixed offset with no scaling, so screen point (150, 130) becomes (50, 30).
    /// </summary>
    public Vector2 ScreenPointToLocalPoint(Vector2 screenPoint) => screenPoint - new Vector2(100, 100);

    /// <summary>
    /// Adds a subscription without removing an earlier one, so setting the same environment twice
    /// reports each state change to it twice.
    /// </summary>
    public void SetEnvironment(IFieldEnvironment environment) => StateController.OnStateChangeAction += environment.OnCurrentStateChange;

    public void SetBoosterReady() => Calls.Add(nameof(SetBoosterReady));

    public void ResetField() => Calls.Add(nameof(ResetField));

    public void CloseField() => Calls.Add(nameof(CloseField));

    public void ReceiveLogicData(AbstractLogicAction action) => Received.Add(action);
}
