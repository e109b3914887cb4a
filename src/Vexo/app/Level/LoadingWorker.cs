using Vexo.Core.Threading;

namespace Vexo.App.Level;

/// <summary>
/// The worker unit that reads what a level start needs behind the loading view (the level file's text, the score
/// table): one unit of <see cref="Loom"/>, so that work on it runs in order and whoever waits for the workers waits
/// for it too.
/// </summary>
public static class LoadingWorker
{
    /// <summary>The unit's key; 1 is the board logic's, 2 the database's.</summary>
    public const int Key = 3;

    /// <summary>Runs the work on the unit; the task ends with its result, or with what it threw.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Loom.RunAsyncToDefaultThread(Key, () =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task;
    }

    /// <summary>Runs the work on the unit; the task ends when it has, or with what it threw.</summary>
    public static Task Run(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Run(() =>
        {
            work();
            return true;
        });
    }
}
