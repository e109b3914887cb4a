using Vexo.Core;

namespace Vexo.Engine.Routines;

/// <summary>Work finished on the main thread: each step is called once a frame until it says it is done.</summary>
internal sealed class PolledOperations
{
    private readonly List<Func<bool>> _steps = new();

    public int Count => _steps.Count;

    /// <summary>Adds a step, first called in the next poll.</summary>
    public void Add(Func<bool> step) => _steps.Add(step);

    public void Poll()
    {
        if (_steps.Count == 0)
        {
            return;
        }

        foreach (var step in _steps.ToArray())
        {
            bool done;
            try
            {
                done = step();
            }
            catch (Exception ex)
            {
                Log.Error($"Exception finishing an operation: {ex}");
                done = true;
            }

            if (done)
            {
                _steps.Remove(step);
            }
        }
    }
}
