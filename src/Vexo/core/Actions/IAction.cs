namespace Vexo.Core.Actions;

/// <summary>A step of an <see cref="ActionQueue"/>: it starts, then reports that it completed or failed with a text.</summary>
public interface IAction
{
    void Execute();

    /// <summary>Releases whatever the step still waits on; the queue calls it for every step when it ends.</summary>
    void Destroy();

    event Action? OnComplete;

    event Action<string>? OnFail;
}
