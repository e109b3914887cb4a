namespace Vexo.Board.Model.Session;

/// <summary>The road back to the main thread, for models whose subscribers are views.</summary>
public interface IMainThreadDispatcher
{
    /// <summary>Whether the calling thread is the main thread.</summary>
    bool IsMainThread { get; }

    /// <summary>Runs <paramref name="action"/> on the main thread later, in the order posted.</summary>
    void Post(Action action);
}
