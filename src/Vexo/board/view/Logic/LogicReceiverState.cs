namespace Vexo.Board.View.Logic;

/// <summary>Whether the receiver accepts results.</summary>
public enum LogicReceiverState
{
    Receive = 0,
    Stop = 1,
}
