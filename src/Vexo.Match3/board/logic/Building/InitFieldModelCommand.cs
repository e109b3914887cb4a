/*
 * Turns a level configuration into a ready board, on the calling thread or on the logic worker.
 * Execute checks the level, fixes the seed, then runs MainInit, which fills the shared field grid
 * model, and AfterInit, which passes the results to the session. InitFieldGridModel keeps the
 * order the rest relies on: reset, place objects, lift those under removers, refill by condition.
 * The steps meet in the grid model reached through Match3LogicData, and their random draws go
 * through that board, so changing their order changes what a seed produces.
 */
using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Converter;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Model.Session;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Core.Threading;

namespace Vexo.Board.Logic.Building;

/// <summary>
/// Builds the board of the session's level: seeds the random source, places every object, holds back the objects
/// under removers, registers and refills the generation conditions, copies the goals, lets the turn engine prepare
/// the first board, and hands score targets and goals to the session. Logs nothing: the view reads the start
/// picture afterwards. The services come from the board's locator on every use.
/// </summary>
public class InitFieldModelCommand
{
    private bool _isAsync = true;

    public InitFieldModelCommand(ISessionModel sessionModel, IQuestService questService)
    {
        SessionModel = sessionModel;
        QuestService = questService;
    }

    public IQuestService QuestService { get; }

    public ISessionModel SessionModel { get; }

    /// <summary>Carried for the composition; the build does not use it.</summary>
    public IScoreManager? ScoreManager { get; set; }

    /// <summary>Carried for the composition; the build does not use it.</summary>
    public ILevelAnalyticManager? LevelAnalyticManager { get; set; }

    /// <summary>Everything runs inline, as in a browser build that has no worker threads.</summary>
    public static bool IsWebPlayer { get; set; }

    /// <summary>How long an inline build waits for the logic worker to finish the action it is running.</summary>
    public static TimeSpan WorkerIdleTimeout { get; set; } = TimeSpan.FromSeconds(10);

    public virtual bool IsAsync
    {
        get => _isAsync;
        set => _isAsync = value;
    }

    /// <summary>Whether the command waits for its build on the logic worker.</summary>
    public bool IsRetained { get; private set; }

    /// <summary>Whether the last run refused its level.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>Raised on the main thread when an asynchronous build has been handed to the session.</summary>
    public event Action<InitFieldModelCommand>? Released;

    /// <summary>The clock in ticks of local time; the seed falls back to its low 32 bits.</summary>
    internal Func<long> Clock { get; set; } = static () => DateTime.Now.Ticks;

    protected IFieldObjectsConverterService FieldObjectsConverterService => Require<IFieldObjectsConverterService>();

    protected IMatch3LogicData Match3LogicData => Require<IMatch3LogicData>();

    protected IMatch3Logic Match3LogicService => Require<IMatch3Logic>();

    protected IGenerationPart GenerationPart => Require<IGenerationPart>();

    /// <summary>
    /// A null level config returns with IsFailed still false; a refused level or a worker that does
    /// not stop sets it. On the asynchronous path the method returns before the board is built, so
    /// the outcome is known only once Released is raised.
    /// </summary>
    public virtual void Execute()
    {
        IsFailed = false;
        var levelConfig = SessionModel.LevelConfig;
        if (levelConfig == null)
        {
            Log.Info("Level info is null. Something went wrong!");
            return;
        }

        if (LevelRefusal.Check(levelConfig, BindManager.GetInstance<ILevelEditorConfigService>()) is { } refusal)
        {
            Log.Error(refusal);
            // The board of the level before must not stay on to be shown as this one.
            if (StopLogicWorker(levelConfig))
            {
                // After a timeout the grid is left as it was, because the worker may still be
                // changing it.
                Match3LogicData.FieldGridModel.Reset();
            }

            IsFailed = true;
            return;
        }

        // Taken before the paths split, so GetSeed writes to the level config on the calling
        // thread and not on the worker.
        var seed = GetSeed(levelConfig);
        if (!IsAsync || IsWebPlayer)
        {
            if (!StopLogicWorker(levelConfig))
            {
                IsFailed = true;
                return;
            }

            MainInit(seed, levelConfig);
            AfterInit(levelConfig);
            return;
        }

        // Unlike the inline path, this does not wait for the running action: the build is queued
        // under the same worker key instead of running beside it.
        Loom.StopAllDefaultTaskByKey(GameSettings.LOGIC_THREAD);
        IsRetained = true;
        // The session has no goals while the build runs. AfterInit hands over the new list, so a
        // build that throws leaves them null.
        SessionModel.SetupQuestsSettings(null);
        Loom.RunAsyncToDefaultThread(GameSettings.LOGIC_THREAD, () =>
        {
            // A build that throws on the worker still answers the main thread, or its caller would wait for ever.
            Exception? error = null;
            try
            {
                MainInit(seed, levelConfig);
            }
            catch (Exception e)
            {
                error = e;
            }

            Loom.QueueOnMainThread(() =>
            {
                if (error is null)
                {
                    AfterInit(levelConfig);
                }
                else
                {
                    Log.Error($"Level {levelConfig.LevelNumber} is not built: {error}");
                    IsFailed = true;
                }

                // Cleared before the event is raised, so a subscriber sees the final IsRetained
                // and IsFailed.
                IsRetained = false;
                Released?.Invoke(this);
            });
        });
    }

    /// <summary>Drops the logic worker's queued actions and waits for the one it runs, which works on this very board;
    /// false (logged) when it does not finish in time.</summary>
    private static bool StopLogicWorker(LevelConfig levelConfig)
    {
        // Dropping the queue comes first; otherwise the wait could have to last through the queued
        // actions too.
        Loom.StopAllDefaultTaskByKey(GameSettings.LOGIC_THREAD);
        if (Loom.WaitForIdle(GameSettings.LOGIC_THREAD, WorkerIdleTimeout))
        {
            return true;
        }

        Log.Error($"Level {levelConfig.LevelNumber} is not built: the logic worker did not finish its action within {WorkerIdleTimeout.TotalSeconds} s.");
        return false;
    }

    /// <summary>The level's confirmed numeric seed, else a clock seed written back into the level.</summary>
    public int GetSeed(LevelConfig levelConfig)
    {
        // AllowLeadingSign takes "-5" but refuses spaces and separators. Text that is null, not a
        // number or outside the int range falls through to the clock.
        if (!levelConfig.NeedToConfirmSeed
            && int.TryParse(levelConfig.SeedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        // The cast may wrap to a negative seed: 4294967301 ticks give 5, while 2147483648 give
        // -2147483648. The sign is written to SeedText and can be parsed back.
        seed = unchecked((int)Clock());
        levelConfig.SeedText = seed.ToString(CultureInfo.InvariantCulture);
        // While this flag stays set, the next GetSeed draws a new clock seed even though SeedText
        // now parses. The written seed is reused only after the flag is cleared.
        levelConfig.NeedToConfirmSeed = true;
        return seed;
    }

    /// <summary>
    /// Runs on the worker on the asynchronous path, so work that belongs to the main thread goes
    /// into AfterInit.
    /// </summary>
    public void MainInit(int seed, LevelConfig levelConfig)
    {
        InitFieldGridModel(seed, levelConfig);
        var data = Match3LogicData;
        Match3LogicService.InitFieldModel(data);
        // Follows the engine's InitFieldModel, so goals counted from the board see the objects as
        // that call leaves them.
        SetupQuests(levelConfig.Quests);
        var board = data.FieldGridModel;
        FieldGridTrafficControl.InitTrafficMap(board);
        FieldGridTrafficControl.UpdateTrafficCells(board, data, GenerationPart);
        BaseTrigger.InitCostTable(levelConfig.Quests);
    }

    /// <summary>
    /// Needs a finished MainInit, because it reads the QuestList set there. The scores go over as a
    /// new array, the goals as the very list the board holds.
    /// </summary>
    public virtual void AfterInit(LevelConfig levelConfig)
    {
        SessionModel.SetupScoreSettings(levelConfig.Scores.ToArray());
        SessionModel.SetupQuestsSettings(Match3LogicData.FieldGridModel.QuestList);
    }

    /// <summary>
    /// Lifting waits until every record is placed, since an object listed after a remover may share
    /// its cell. Conditions come last, so their refill counts and replaces only what is still on
    /// the board. An override has to keep this order.
    /// </summary>
    public virtual void InitFieldGridModel(int seed, LevelConfig levelConfig)
    {
        ResetBoard(seed, levelConfig);
        var removerPoints = new Dictionary<int, List<Point>>();
        SetupBaseElements(levelConfig, removerPoints);
        RemovePoints(removerPoints);
        SetupConditions(levelConfig);
    }

    protected void ResetBoard(int seed, LevelConfig levelConfig)
    {
        var board = Match3LogicData.FieldGridModel;
        board.Reset();
        // Must be set before SetupConditions, whose shuffle and picks draw through the board.
        board.RandomSeed = seed;
        board.CountMoves = 0;
        board.CountUseBoosters = 0;
        board.LevelColors = new List<ObjectColor>(Enum<ObjectColor>.GetCountTypes((int)levelConfig.MaxColors, false, true, false));
        board.LastMegaBombColor = ObjectColor.Uncertain;
        board.LevelNumber = levelConfig.LevelNumber;
        board.LevelVersion = levelConfig.LevelVersion;
        board.TutorialMovesCount = levelConfig.TutorialMoves;
    }

    /// <summary>
    /// Options are handled in list order, and each refill counts the board afresh, so it sees the
    /// objects that earlier options added.
    /// </summary>
    protected void SetupConditions(LevelConfig levelConfig)
    {
        var board = Match3LogicData.FieldGridModel;
        foreach (var option in levelConfig.Options)
        {
            // Stays null for an option without settings. Otherwise the query is lazy, so the
            // option's settings are read only when it is enumerated.
            var settings = option.ObjectTypesSettings?.Select(static s => (s.Type, s.Color, s.Level));
            var condition = new ConditionItem(
                option.Types.ToArray(), settings, option.MinimalCount, option.MaximumCount, option.Frequency, option.Chance,
                option.Priority, option.Stun, option.Level, option.Amount, option.Attribute);
            FieldGridGenerationConditions.AddGenerationCondition(board, condition);
            if (option.HasRefillableTypes)
            {
                RefillByCondition(condition);
            }
        }
    }

    protected void SetupBaseElements(LevelConfig levelConfig, Dictionary<int, List<Point>> removerPoints)
    {
        var data = Match3LogicData;
        var board = data.FieldGridModel;
        var converter = FieldObjectsConverterService;
        foreach (var record in levelConfig.Field)
        {
            foreach (var fieldObject in converter.ConvertToFieldObject(record, levelConfig, data.FieldObjectFactory))
            {
                if (fieldObject.InfoParameters.Type == ObjectType.Remover)
                {
                    // A remover is never added to the grid. Only its cell is kept, under the move
                    // it names or under 0 when it has no remover parameters, and both are read
                    // before the object is recycled.
                    AddPositionByStep(removerPoints, fieldObject.RemoverParameters?.MovesToShow ?? 0, fieldObject.InfoParameters.Position);
                    fieldObject.Recycling();
                    continue;
                }

                FieldGridControl.AddFieldObject(board, fieldObject, Direction.Center, ChangeData.Empty, false);
            }
        }
    }

    /// <summary>
    /// Groups cells by step: removers with step 3 at (1, 2) and (1, 3) give one entry, 3, holding
    /// both points.
    /// </summary>
    protected static void AddPositionByStep(Dictionary<int, List<Point>> removerPoints, int step, Point position)
    {
        if (!removerPoints.TryGetValue(step, out var points))
        {
            removerPoints.Add(step, points = new List<Point>());
        }

        points.Add(position);
    }

    /// <summary>
    /// Each step's objects leave the grid before the next step is searched, so an object reachable
    /// from the points of two steps is held back under the one handled first.
    /// </summary>
    protected void RemovePoints(Dictionary<int, List<Point>> removerPoints)
    {
        var board = Match3LogicData.FieldGridModel;
        foreach (var (step, points) in removerPoints)
        {
            var collected = new List<IFieldObject>();
            foreach (var point in points)
            {
                foreach (var fieldObject in FieldGridSearch.GetAllFieldObjectsByPosition(board, point, true))
                {
                    // An object found at several points of the step is collected once, so it is
                    // removed and stored once.
                    if (!collected.Contains(fieldObject))
                    {
                        collected.Add(fieldObject);
                    }
                }
            }

            // Removal starts only after the whole step is collected, so the searches above run on
            // an unchanged grid.
            foreach (var fieldObject in collected)
            {
                FieldGridControl.Remove(board, fieldObject, ChangeData.Empty, false, default, true);
            }

            // A step whose points hold nothing still gets an entry, with an empty list.
            board.RemovedObjects[step] = collected;
        }
    }

    /// <summary>
    /// Puts at most one new object into each candidate cell, in shuffled order, until a bound of
    /// the condition is met or the cells run out.
    /// </summary>
    protected void RefillByCondition(ConditionItem condition)
    {
        var data = Match3LogicData;
        var board = data.FieldGridModel;
        var pool = condition.Type;
        // The two Any tests look for an object whose spam or transformer types share an entry with
        // the pool. The two NoneOf tests look for an object of a pool type or one with obstacle
        // parameters.
        var filters = new GridSearchFilter[]
        {
            new(MatcherEnum.Any, o => Shares(o.GeneratorParameters?.SpamTypes, pool)),
            new(MatcherEnum.Any, o => Shares(o.TransformerParameters?.TransformerTypes, pool)),
            new(MatcherEnum.NoneOf, o => Array.IndexOf(pool, o.InfoParameters.Type) >= 0),
            new(MatcherEnum.NoneOf, static o => o.ObstacleParameters != null),
        };
        var cells = FieldGridSearch.GetAllPositionByLambda(board, filters);
        // The loop below may stop early, so this shuffle decides which cells are filled.
        FieldGridState.RandomShuffleList(board, cells);
        var count = 0;
        foreach (var type in pool)
        {
            // Objects already on the board count towards the bounds. A type listed twice in the
            // pool has its objects counted twice.
            count += FieldGridSearch.GetAllFieldObjectsByType(board, type).Count;
        }

        foreach (var cell in cells)
        {
            // Zero switches a bound off, and the first bound reached ends the refill. With a
            // minimum of 3, a maximum of 5 and 1 object present, two are added. With both at zero
            // every cell is tried.
            if ((condition.MinimalCount != 0 && count >= condition.MinimalCount)
                || (condition.MaximumCount != 0 && count >= condition.MaximumCount))
            {
                break;
            }

            // Made before the cell is judged, because its RememberParameters decide whether a cell
            // that is not free will do. The random draw is spent even if the object is then
            // dropped.
            var made = data.FieldObjectFactory.CreateObject(pool[FieldGridState.RandomRange(board, 0, pool.Length)]);
            var objects = FieldGridSearch.GetAllFieldObjectsByPosition(board, cell, false);
            var isFree = objects.Any(static o => o.InfoParameters.Type == ObjectType.BaseRegular)
                && !objects.Any(Matches.IsCentralObstacleWithMoveMatch.MatchTest);
            // Skipping a cell does not raise the count, so a refill can end below MinimalCount
            // when too few cells are suitable.
            if (!isFree && made.RememberParameters == null)
            {
                made.Recycling();
                continue;
            }

            made.InfoParameters.Position = cell;
            // Keeps the level's colours that the object also allows. If none is left, the object
            // keeps the colour it was created with and no random number is drawn.
            var colors = (board.LevelColors ?? []).Where(c => EnumExtended.IsMaskHaveEnum(made.InfoParameters.PossibleColors, c)).ToList();
            if (colors.Count > 0)
            {
                made.InfoParameters.Color = colors[FieldGridState.RandomRange(board, 0, colors.Count)];
            }

            // Only the first matchable object makes way; the other objects in the cell stay.
            var replaced = objects.FirstOrDefault(static o => SystemDataTypesHeper.IsMatchable(o.InfoParameters.Type));
            if (replaced != null)
            {
                if (made.RememberParameters is { } remember)
                {
                    // Copied before the replaced object is removed, so the new one carries the
                    // type and colour that stood here.
                    remember.Type = replaced.InfoParameters.Type;
                    remember.Color = replaced.InfoParameters.Color;
                }

                FieldGridControl.Remove(board, replaced, ChangeData.Empty, false, default, false);
            }

            FieldGridControl.AddFieldObject(board, made, Direction.Down, ChangeData.Empty, false);
            count++;
        }
    }

    /// <summary>
    /// The level's goals are copied into items made from the bound prototype, so the totals
    /// PrepareQuest writes go to the copies and not to the level config.
    /// </summary>
    protected void SetupQuests(List<IQuestItem> quests)
    {
        var prototype = Require<IQuestItem>();
        var list = new List<IQuestItem>();
        foreach (var quest in quests)
        {
            var copy = prototype.CopySelf();
            quest.CopyTo(copy);
            list.Add(copy);
        }

        PrepareQuest(list);
        var board = Match3LogicData.FieldGridModel;
        board.QuestList = list;
        // Held in a local so that the board's callback captures the service alone and does not
        // keep this command alive.
        var service = QuestService;
        board.QuestAction = (change, goals) =>
        {
            if (goals != null)
            {
                service.ApplyChange(change, goals);
            }
        };
    }

    /// <summary>Goals counted from the board take the amount of matching objects as their total.</summary>
    protected void PrepareQuest(List<IQuestItem> quests)
    {
        var objects = FieldGridSearch.GetAllFieldObjects(Match3LogicData.FieldGridModel);
        foreach (var quest in quests)
        {
            if (!quest.IsCheckField)
            {
                continue;
            }

            var total = 0;
            foreach (var fieldObject in objects)
            {
                var info = fieldObject.InfoParameters;
                // None and Uncertain match everything. Otherwise the object must have all colour
                // bits of the goal: goal 2 accepts an object with 6, since 6 & 2 is 2, but goal 6
                // refuses an object with 2.
                var isType = quest.Type == ObjectType.None || info.Type == quest.Type || (quest.SubTypes?.Contains(info.Type) ?? false);
                var isColor = quest.Color == ObjectColor.Uncertain || (info.Color & quest.Color) == quest.Color;
                if (isType && isColor)
                {
                    // An object counts as much as its level, with level 0 counting as one: levels
                    // 0, 1 and 3 add 1 + 1 + 3 = 5.
                    total += info.CurrentLevel == 0 ? 1 : info.CurrentLevel;
                }
            }

            // Overwrites the configured total, even with 0 when nothing on the board matches.
            quest.TotalCount = total;
        }
    }

    /// <summary>
    /// Null gives false, which is how objects without generator or transformer parameters fail the
    /// refill filters.
    /// </summary>
    private static bool Shares(ObjectType[]? types, ObjectType[] pool)
    {
        if (types == null)
        {
            return false;
        }

        foreach (var type in types)
        {
            if (Array.IndexOf(pool, type) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Thrown inside MainInit on the worker, this is caught and logged by Execute, which then sets
    /// IsFailed. On the inline path it reaches Execute's caller.
    /// </summary>
    private static T Require<T>() where T : class =>
        BindManager.GetInstance<T>() ?? throw new InvalidOperationException($"Building a board needs {typeof(T).Name} bound in BindManager.");
}
