using Vexo.Core.Threading;

namespace Vexo.Board.Model.Session;

/// <summary>The main thread is the one that made this dispatcher; posts go through the worker helper's main-thread queue.</summary>
public sealed class LoomMainThreadDispatcher : IMainThreadDispatcher
{
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public void Post(Action action) => Loom.QueueOnMainThread(action);
}
