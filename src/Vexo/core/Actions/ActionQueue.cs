namespace Vexo.Core.Actions;

/// <summary>
/// Steps run one after another on the main thread. The first failure stops the queue and hands its text to the fail
/// callback; however the queue ends, every step is destroyed exactly once. A step that completes inside its own
/// <see cref="IAction.Execute"/> starts the next one before returning.
/// </summary>
public sealed class ActionQueue
{
    private readonly List<IAction> _actions = new();
    private int _currentIndex;
    private bool _isPaused;
    private Action<string>? _onQueueFail;
    private bool _isDestroyed;

    public int CountActions => _actions.Count;

    public bool IsDestroyed => _isDestroyed;

    public void AddAction(IAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    public void AddActionAt(IAction action, int position)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Insert(position, action);
    }

    public void Start()
    {
        _currentIndex = 0;
        ExecuteAction();
    }

    public void Start(Action<string>? onQueueFail)
    {
        _onQueueFail = onQueueFail;
        Start();
    }

    /// <summary>Takes effect between steps: the running step goes on, the next waits for <see cref="Resume"/>.</summary>
    public void Pause() => _isPaused = true;

    public void Resume()
    {
        if (!_isPaused)
        {
            return;
        }

        _isPaused = false;
        ExecuteAction();
    }

    public void Destroy()
    {
        if (_isDestroyed)
        {
            return;
        }

        // Set first: a step's Destroy that ends the queue again finds it already ending.
        _isDestroyed = true;
        foreach (var action in _actions.ToArray())
        {
            Unsubscribe(action);
            action.Destroy();
        }

        _actions.Clear();
        _onQueueFail = null;
    }

    private void ExecuteAction()
    {
        if (_isPaused)
        {
            return;
        }

        if (_currentIndex >= _actions.Count)
        {
            Destroy();
            return;
        }

        var action = _actions[_currentIndex];
        action.OnComplete += OnActionComplete;
        action.OnFail += OnActionFail;
        action.Execute();
    }

    private void OnActionComplete()
    {
        if (_currentIndex < _actions.Count)
        {
            Unsubscribe(_actions[_currentIndex]);
        }

        _currentIndex++;
        ExecuteAction();
    }

    private void OnActionFail(string error)
    {
        _onQueueFail?.Invoke(error);
        Destroy();
    }

    private void Unsubscribe(IAction action)
    {
        action.OnComplete -= OnActionComplete;
        action.OnFail -= OnActionFail;
    }
}
