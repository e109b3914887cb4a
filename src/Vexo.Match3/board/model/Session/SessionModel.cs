using System.Collections.ObjectModel;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Model.Session;

/// <summary>
/// The state of one board session: level, moves, score and stars, live goal copies, result and obstacle counters.
/// The level's board command sets it up from the logic worker too, while its subscribers are views; so when a
/// <see cref="MainThread"/> dispatcher is set, events caused off the main thread are posted to the main thread in
/// order instead of being raised on the writer's thread.
/// </summary>
public class SessionModel : ISessionModel
{
    private readonly List<IQuestItem> _currentQuestItems = new();
    private SecureInt _movesLeft;
    private SecureInt _score;
    private int _oldScore;
    private int[]? _scoreTargets;

    public event IntValueEventHandler? MovesLeftEvent;

    public event QuestCollectionChangeEventHandler? QuestCollectionChangeEvent;

    public event IntValueEventHandler? ScoresEvent;

    public event OnTutorialMovesEnd? TutorialMovesEndEvent;

    /// <summary>Where events go when raised off the main thread; none raises them inline, on the writer's thread.</summary>
    public IMainThreadDispatcher? MainThread { get; set; }

    /// <summary>Stars earned so far; the setter stores only.</summary>
    public int StarUser { get; set; }

    public LevelConfig? LevelConfig { get; set; }

    public SecureInt TotalMoves { get; set; }

    public FieldStepResult FinishResult { get; set; } = FieldStepResult.None;

    public int CountRemovedObstacles { get; set; }

    public int CountStartObstacles { get; set; }

    public bool IsEndConversionStart { get; set; }

    /// <summary>The level's number, or 0 while no level is set.</summary>
    public int LevelId => LevelConfig?.LevelNumber ?? 0;

    public SecureInt MovesLeft
    {
        get => _movesLeft;
        set
        {
            int newValue = value;
            var oldValue = (int)_movesLeft;
            if (oldValue == newValue)
            {
                return;
            }

            _movesLeft = value;

            // The level's own budget, not TotalMoves: bought moves must not shift the end of the tutorial share.
            var tutorialMoves = LevelConfig!.TutorialMoves; // callers set the level first
            if (tutorialMoves >= 1 && LevelConfig.Moves - newValue == tutorialMoves)
            {
                Raise(TutorialMovesEndEvent, handler => handler(tutorialMoves));
            }

            Raise(MovesLeftEvent, handler => handler(oldValue, newValue));
        }
    }

    public SecureInt Score
    {
        get => _score;
        set
        {
            int newValue = value;
            if ((int)_score == newValue)
            {
                return;
            }

            _score = value;
            RecalcStars();
            var oldScore = _oldScore;
            Raise(ScoresEvent, handler => handler(oldScore, newValue));
        }
    }

    public int OldScore
    {
        get => _oldScore;
        set => _oldScore = value;
    }

    public int[]? ScoreTargets
    {
        get => _scoreTargets;
        set
        {
            _scoreTargets = value;
            RecalcStars();
        }
    }

    public IReadOnlyList<IQuestItem> CurrentQuestItems => new ReadOnlyCollection<IQuestItem>(_currentQuestItems);

    public void SetupScoreSettings(int[]? scoreTargets)
    {
        ScoreTargets = scoreTargets;
        Score = 0;
        StarUser = 0;
    }

    /// <summary>Brings the goal list into line with <paramref name="newQuestCollection"/> by position, keeping the goal objects.</summary>
    public virtual void SetupQuestsSettings(IList<IQuestItem>? newQuestCollection)
    {
        FinishResult = FieldStepResult.None;
        var moves = LevelConfig!.Moves; // callers set the level first
        TotalMoves = moves;
        MovesLeft = moves;
        CountRemovedObstacles = 0;
        CountStartObstacles = 0;
        IsEndConversionStart = false;

        if (newQuestCollection is null)
        {
            _currentQuestItems.Clear();
        }
        else
        {
            var common = Math.Min(_currentQuestItems.Count, newQuestCollection.Count);
            for (var i = 0; i < common; i++)
            {
                newQuestCollection[i].CopyTo(_currentQuestItems[i]);
            }

            if (_currentQuestItems.Count > newQuestCollection.Count)
            {
                _currentQuestItems.RemoveRange(newQuestCollection.Count, _currentQuestItems.Count - newQuestCollection.Count);
            }

            for (var i = common; i < newQuestCollection.Count; i++)
            {
                var copy = newQuestCollection[i].CopySelf();
                _currentQuestItems.Add(copy);
                copy.Index = _currentQuestItems.Count;
            }
        }

        RaiseQuestCollectionChange();
    }

    private void RaiseQuestCollectionChange()
    {
        var handler = QuestCollectionChangeEvent;
        if (handler is null)
        {
            return;
        }

        var dispatcher = MainThread;
        if (dispatcher is null || dispatcher.IsMainThread)
        {
            handler(CurrentQuestItems);
            return;
        }

        // The live list may change again before the main thread runs this, so it gets the list as it is now.
        var snapshot = new ReadOnlyCollection<IQuestItem>(_currentQuestItems.ToArray());
        dispatcher.Post(() => handler(snapshot));
    }

    private void Raise<THandler>(THandler? handler, Action<THandler> invoke)
        where THandler : Delegate
    {
        if (handler is null)
        {
            return;
        }

        var dispatcher = MainThread;
        if (dispatcher is null || dispatcher.IsMainThread)
        {
            invoke(handler);
        }
        else
        {
            dispatcher.Post(() => invoke(handler));
        }
    }

    private void RecalcStars()
    {
        var stars = 0;
        if (_scoreTargets is not null)
        {
            foreach (var target in _scoreTargets)
            {
                if (target > (int)_score)
                {
                    break;
                }

                stars++;
            }
        }

        StarUser = stars;
    }
}
