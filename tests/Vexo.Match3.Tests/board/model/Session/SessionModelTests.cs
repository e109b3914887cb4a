/*
 * Checks how the session model turns changes of moves, score and quests into events, and which
 * values it resets when a level is set up. Most tests build a model through one helper, which
 * subscribes handlers that write each event as a short string into a shared list. A test then
 * changes properties and compares the whole list, so the order and number of events are checked
 * along with their values. Tests often clear the list after their setup steps, so that only the
 * events of the step under test remain.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Session;

namespace Vexo.Match3.Tests.Board.Model.Session;

public class SessionModelTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty without
    /// any cleanup.
    /// </summary>
    private readonly List<string> _events = new();

    private SessionModel Model(int moves = 20, int tutorialMoves = 5)
    {
        // The config goes in before the handlers are attached, so only later changes are logged.
        // MovesLeft is still 0 here, because the helper does not call SetupQuestsSettings.
        var model = new SessionModel { LevelConfig = new LevelConfig { Moves = moves, TutorialMoves = tutorialMoves } };
        model.MovesLeftEvent += (o, n) => _events.Add($"moves {o}->{n}");
        model.TutorialMovesEndEvent += m => _events.Add($"tutorial {m}");
        model.ScoresEvent += (o, n) => _events.Add($"score {o}->{n}");
        model.QuestCollectionChangeEvent += q => _events.Add($"quests {q.Count}");
        return model;
    }

    [Fact]
    public void MovesLeft_CrossingTheTutorialShare_RaisesTutorialThenMoves()
    {
        var model = Model();
        model.MovesLeft = 16;
        _events.Clear();

        // With 20 moves and 5 tutorial moves, the tutorial ends at 20 - 5 = 15. The second
        // assignment of 14 changes nothing and must raise nothing.
        model.MovesLeft = 15;
        model.MovesLeft = 14;
        model.MovesLeft = 14;

        Assert.Equal(["tutorial 5", "moves 16->15", "moves 15->14"], _events);
    }

    [Fact]
    public void MovesLeft_ExtraMoves_DoNotShiftTheTutorialEnd()
    {
        var model = Model();
        model.SetupQuestsSettings(null);
        // Raising the total to 25 must not move the end of the tutorial, which still counts from
        // the 20 moves in the config. The step from 21 to 15 therefore raises it.
        model.TotalMoves = 25;
        model.MovesLeft = 21;
        _events.Clear();

        model.MovesLeft = 15;

        Assert.Equal(["tutorial 5", "moves 21->15"], _events);
    }

    [Fact]
    public void MovesLeft_NoTutorialMoves_NeverRaisesTheTutorialEvent()
    {
        var model = Model(tutorialMoves: 0);

        model.MovesLeft = 20;
        model.MovesLeft = 0;

        Assert.DoesNotContain(_events, e => e.StartsWith("tutorial", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stars are the targets reached so far: 250 passes 100 and 200 but not 300, giving 2. A score
    /// of 5000 still gives 3, since there are only three targets.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(250, 2)]
    [InlineData(300, 3)]
    [InlineData(5000, 3)]
    public void Score_CountsStarsInTargetOrder(int score, int stars)
    {
        var model = Model();
        model.SetupScoreSettings([100, 200, 300]);

        model.Score = score;

        Assert.Equal(stars, model.StarUser);
    }

    [Fact]
    public void Score_TargetAfterAnUnreachedOne_NeverCounts()
    {
        var model = Model();
        // Counting stops at the first target not reached. A score of 75 is below 100, so the later
        // target of 50 gives no star although 75 exceeds it.
        model.SetupScoreSettings([100, 50]);

        model.Score = 75;

        Assert.Equal(0, model.StarUser);
    }

    [Fact]
    public void Score_RaisesWithTheOldScoreOfTheLevel_AndNothingForTheSameValue()
    {
        var model = Model();
        // Targets of zero or less give no star, even though the starting score is not below them.
        model.SetupScoreSettings([0, -5]);
        model.OldScore = 500;
        Assert.Equal(0, model.StarUser);

        // The event reports OldScore, here 500, as its first number. Assigning 120 again is no
        // change, so one entry is logged.
        model.Score = 120;
        model.Score = 120;

        Assert.Equal(["score 500->120"], _events);
    }

    [Fact]
    public void SetupQuestsSettings_AlignsByPosition_KeepingGoalObjects()
    {
        var model = Model();
        model.SetupQuestsSettings([Goal(ObjectType.Ingredient, 1), Goal(ObjectType.Frog, 2), Goal(ObjectType.IceCell, 3)]);
        // A copy of the items is taken, so they can be compared after the model's own collection
        // has changed.
        var held = model.CurrentQuestItems.ToArray();
        _events.Clear();

        // Two goals replace three: the first two item objects stay and take on the new types, and
        // the third is dropped. Index counts from 1. No moves event appears, because MovesLeft is
        // already 20.
        model.SetupQuestsSettings([Goal(ObjectType.Leaf, 7), Goal(ObjectType.Cage, 8)]);

        Assert.Equal(["quests 2"], _events);
        Assert.Equal(held[..2], model.CurrentQuestItems);
        Assert.Equal([ObjectType.Leaf, ObjectType.Cage], model.CurrentQuestItems.Select(q => q.Type));
        Assert.Equal([1, 2], model.CurrentQuestItems.Select(q => q.Index));

        model.SetupQuestsSettings([Goal(ObjectType.Leaf, 7), Goal(ObjectType.Cage, 8), Goal(ObjectType.Nest, 9)]);
        Assert.Equal(3, model.CurrentQuestItems[2].Index);
        Assert.Equal(9, (int)model.CurrentQuestItems[2].TotalCount);

        model.SetupQuestsSettings(null);
        Assert.Empty(model.CurrentQuestItems);
        Assert.Equal(["quests 2", "quests 3", "quests 0"], _events);
    }

    [Fact]
    public void SetupQuestsSettings_ResetsMovesResultAndCounters()
    {
        var model = Model(moves: 12);
        model.MovesLeft = 3;
        model.FinishResult = FieldStepResult.Win;
        model.CountRemovedObstacles = 4;
        model.IsEndConversionStart = true;
        _events.Clear();

        model.SetupQuestsSettings(null);

        // The moves event comes before the quests event, and a null list of goals counts as an
        // empty one.
        Assert.Equal(["moves 3->12", "quests 0"], _events);
        Assert.Equal((12, 12, FieldStepResult.None, 0, false), ((int)model.TotalMoves, (int)model.MovesLeft, model.FinishResult, model.CountRemovedObstacles, model.IsEndConversionStart));
    }

    [Fact]
    public void Events_CausedOffTheMainThread_ArePostedInOrder()
    {
        var dispatcher = new QueueDispatcher();
        var model = Model();
        model.MainThread = dispatcher;

        // The dispatcher reports that this is not the main thread, so both events wait in its
        // queue and the log stays empty.
        model.SetupQuestsSettings([Goal(ObjectType.Frog, 1)]);
        Assert.Empty(_events);

        dispatcher.IsMainThread = true;
        dispatcher.RunAll();
        // On the main thread the event is raised directly. It is logged although the queue is not
        // run again.
        model.MovesLeft = 19;

        Assert.Equal(["moves 0->20", "quests 1", "moves 20->19"], _events);
    }

    [Fact]
    public void LoomDispatcher_MainThreadIsTheOneThatMadeIt()
    {
        var dispatcher = new LoomMainThreadDispatcher();
        // Starts as true, so the final check passes only if the worker really wrote false. Join
        // makes sure that write has happened before the value is read.
        var onWorker = true;
        var worker = new Thread(() => onWorker = dispatcher.IsMainThread);

        worker.Start();
        worker.Join();

        Assert.True(dispatcher.IsMainThread);
        Assert.False(onWorker);
    }

    [Fact]
    public void LevelId_IsZeroWithoutALevel()
    {
        Assert.Equal(0, new SessionModel().LevelId);
        Assert.Equal(4, new SessionModel { LevelConfig = new LevelConfig { LevelNumber = 4 } }.LevelId);
    }

    private static IQuestItem Goal(ObjectType type, int total) => new LeQuestItem { Type = type, TotalCount = total };

    /// <summary>
    /// Stands in for a real main thread: the test chooses what IsMainThread answers and when the
    /// posted actions run.
    /// </summary>
    private sealed class QueueDispatcher : IMainThreadDispatcher
    {
        private readonly Queue<Action> _queue = new();

        public bool IsMainThread { get; set; }

        public void Post(Action action) => _queue.Enqueue(action);

        public void RunAll()
        {
            // The count is read again after each action, so an action posted while the queue is
            // running is also run, in posting order.
            while (_queue.Count > 0)
            {
                _queue.Dequeue()();
            }
        }
    }
}
