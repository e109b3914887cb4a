using Vexo.Engine.Ioc;

namespace Vexo.Player.Services;

/// <summary>
/// The player's bookkeeping when a level starts and ends. Main thread only; each call ends in one event on
/// <see cref="Dispatcher"/>: <see cref="PlayerServiceEnum.StartLevelCompleted"/> or
/// <see cref="PlayerServiceEnum.FinishLevelCompleted"/> once stored, or the matching failure event when the
/// database refused the write.
/// </summary>
public interface ILevelService
{
    IEventDispatcher Dispatcher { get; set; }

    /// <summary>Records the attempt and the life at stake.</summary>
    void StartLevel(int level, int levelVersion);

    /// <summary>Records the result; a score below 1 is a loss.</summary>
    void FinishLevel(int levelId, int scores);
}
