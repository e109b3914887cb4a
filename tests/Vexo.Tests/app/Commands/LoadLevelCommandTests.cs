/*
 * Checks how a level gets from its JSON file into the session: looked up, verified by signature,
 * converted and announced to the editor. Each test may first place a file in a temporary download
 * folder, then calls Run, which executes the command inline or on a worker and steps frames until
 * it is released. The outcome is read from the command, the session, the levels model and the
 * captured log. Much of the state involved is static, so the constructor and Dispose both reset
 * it.
 */
using Rader3Iduriviru.GameEnum;
using Tarvisk.Core.Json;
using Vexo.App.Commands;
using Vexo.App.Level;
using Vexo.App.Security;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Core;
using Vexo.Editor.Ui;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Content;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Commands;

public sealed class LoadLevelCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-level-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly IInjectionBinder _binder;
    private readonly EventDispatcher _dispatcher = new();
    private readonly LevelsModel _levels = new();
    private readonly LevelSessionModel _session = new();
    private readonly LogCapture _log = new();

    public LoadLevelCommandTests()
    {
        // Download writes straight into this folder and does not create it.
        Directory.CreateDirectory(Path.Combine(_folder, "Levels"));
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder, ResourcesRoot = RepositoryResources.Folder });
        _binder = new Context(new Vexo.Engine.Scene.SceneObject("root"), ContextStartupFlags.ManualLaunch).InjectionBinder;
        // These three hold static state; a verified certificate, a cached file or a binding left
        // by another test would change what is read here.
        SignatureVerificationUtil.Reset();
        FileUtils.Reset();
        BindManager.Reset();
        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
        // Bound as values, so that the command fills the very instances the tests inspect, and
        // repeated runs share one levels model.
        _binder.Bind<LevelsModel>().ToValue(_levels);
        _binder.Bind<LevelSessionModel>().ToValue(_session);
    }

    public void Dispose()
    {
        _log.Dispose();
        BindManager.Reset();
        SignatureVerificationUtil.Reset();
        FileUtils.Reset();
        // The host goes before the folder it was given as its data path is deleted.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Runs the command; on a worker, as the level start does behind its loading view, when a live view
    /// manager holds the wait, the frames stepped until it is done.</summary>
    private LoadLevelCommand Run(int level, int version = 1, bool onWorker = false)
    {
        // A new command for each run; without a view manager the whole load happens inside
        // Execute.
        var command = new LoadLevelCommand
        {
            SelectedLevel = new SelectedLevelData(level, version),
            InjectionBinder = _binder,
            GlobalDispatcher = _dispatcher,
            ViewManager = onWorker ? new Vexo.Engine.Scene.SceneObject("views").AddComponent<ViewManager>() : null,
        };
        command.Execute();
        // An inline run must be finished when Execute returns. On a worker the command must still
        // be held, unless it had already failed by then.
        Assert.Equal(onWorker && !command.IsFailed, command.IsRetained);
        // The sleep gives the worker time and the step lets the frame loop take its result; 600
        // rounds bound the wait, so a load that hangs fails the assertion below instead of
        // blocking the run.
        for (var frame = 0; command.IsRetained && frame < 600; frame++)
        {
            Thread.Sleep(1);
            _host.Step();
        }

        Assert.False(command.IsRetained, "the level was read within 600 frames");
        return command;
    }

    private static string Packed(int level) => File.ReadAllText(Path.Combine(RepositoryResources.Folder, "Levels", $"level_{level}.json"));

    private void Download(int level, string text) => File.WriteAllText(Path.Combine(_folder, "Levels", $"level_{level}.json"), text);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APackedLevel_ReachesTheSession_WithItsRecordId_AndTheEditorHearsOfIt(bool onWorker)
    {
        object? heard = null;
        _dispatcher.AddListener(LevelEditorEvent.UpdateLevel, d => heard = d);
        // The expected id is read from the packed file itself, so the test holds when the level
        // data is replaced.
        var record = JsonMain.FromJsonStr<LevelGroupDto[]>(Packed(2))![0].Configs![0];

        var command = Run(2, onWorker: onWorker);

        Assert.False(command.IsFailed);
        Assert.Equal((2, 1), (_session.LevelConfig!.LevelNumber, _session.LevelConfig.LevelVersion));
        Assert.Equal(record.Id, _session.LevelConfigId);
        // The listener must get the same instance the session holds, not an equal copy.
        Assert.Same(_session.LevelConfig, heard);
        Assert.NotEmpty(_session.LevelConfig.Quests);
    }

    public static TheoryData<string, int, int, string, bool> BadLevels()
    {
        var data = new TheoryData<string, int, int, string, bool>();
        // Each failure is tried inline and on a worker, five cases by two, because an exception on
        // another thread has to reach the command in the same form.
        foreach (var onWorker in new[] { false, true })
        {
            data.Add("no file and no resource", 99, 1, "there is no level file", onWorker);
            data.Add("no such version", 2, 4, "its level file has no version 4", onWorker);
            data.Add("a changed Data", 2, 1, "its signature does not verify", onWorker);
            data.Add("an unreadable text", 2, 1, "does not read", onWorker);
            data.Add("a converter failure", 2, 1, "its level does not convert: The level's colours do not convert.", onWorker);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void ALevelThatCannotBeLoaded_FailsTheStart_NamingTheLevel_AndLeavesTheSessionAsItWas(string bad, int level, int version, string reason, bool onWorker)
    {
        // The first two cases need no preparation: level 99 has no file, and level 2 has no
        // version 4.
        switch (bad)
        {
            case "a changed Data":
                // One number in the signed data changes while the signature stays. The text still
                // reads as JSON, so the failure comes from verification and not from parsing.
                Download(2, Packed(2).Replace("[2002,1]", "[2003,1]", StringComparison.Ordinal));
                break;
            case "an unreadable text":
                // The text breaks off inside an array, so parsing fails before there is a
                // signature to check.
                Download(2, "[{\"n\": 0, \"lc\": [");
                break;
            case "a converter failure":
                // Takes the place of the constructor's binding before Run; the file stays valid,
                // and only the conversion fails.
                BindManager.Bind<ILevelEditorConfigService>().To<RefusingVocabulary>().ToSingleton();
                break;
        }

        var command = Run(level, version, onWorker);

        Assert.True(command.IsFailed, bad);
        var failure = Assert.IsType<LevelStartException>(command.FailureException);
        Assert.Equal(ErrorEnum.Loading, failure.Error);
        Assert.StartsWith($"Level {level}_{version} cannot be loaded: ", failure.Message, StringComparison.Ordinal);
        Assert.Contains(reason, failure.Message, StringComparison.Ordinal);
        // The failure must reach the log as well as the command's exception.
        Assert.True(_log.Contains(LogLevel.Error, $"Level {level}_{version} cannot be loaded"), bad);
        Assert.Null(_session.LevelConfig);
        // A failed level must not be kept, or a later start would take it from the model instead
        // of failing or reading again.
        Assert.False(_levels.HasLevel(level, version));
    }

    [Fact]
    public void AVersionStartedTwice_IsReadAndVerifiedOnce()
    {
        Run(2);

        // A file that would fail the start if it were read again.
        Download(2, "not even json");

        var second = Run(2);

        Assert.False(second.IsFailed);
        // The count spans both runs, so 1 shows that the second start did no verification of its
        // own.
        Assert.Equal(1, SignatureVerificationUtil.CertificateReads);
        Assert.Equal(2, _session.LevelConfig!.LevelNumber);
    }

    [Fact]
    public void ADownloadedLevelFile_WinsOverThePackedOne()
    {
        // Level 3's signed record under level 2's name: only the downloaded file can bring it.
        Download(2, Packed(3));

        Assert.False(Run(2).IsFailed);

        // Had the packed file won, the id would be that of level 2's record.
        Assert.Equal(JsonMain.FromJsonStr<LevelGroupDto[]>(Packed(3))![0].Configs![0].Id, _session.LevelConfigId);
    }

    /// <summary>The game's vocabulary, except that reading the colours fails as a broken conversion does.</summary>
    private sealed class RefusingVocabulary : ILevelEditorConfigService
    {
        /// <summary>
        /// The other members pass through to the real service, so the exception below is the only
        /// difference a conversion can meet.
        /// </summary>
        private readonly LevelEditorConfigServiceVexo _real = new();

        public ObjectType[] RefillableTypes => _real.RefillableTypes;

        public ObjectType[] SpamTypes => _real.SpamTypes;

        public ObjectType[] TransformerTypes => _real.TransformerTypes;

        public ObjectType[] DropIconTypes => _real.DropIconTypes;

        public CustomizableType[] CustomizableTypes => _real.CustomizableTypes;

        /// <summary>
        /// Thrown on each read; its message is the one the converter case expects to find inside
        /// the command's failure.
        /// </summary>
        public ObjectColor[] ColorsUsedInGame => throw new FormatException("The level's colours do not convert.");

        public GoalItemDefinition[] QuestItems => _real.QuestItems;

        public bool ShowScoreStars => _real.ShowScoreStars;

        public LeObjectType[] Obstacles => _real.Obstacles;

        public LeObjectType[] DynamicTypes => _real.DynamicTypes;

        public LeObjectType[] CellEffects => _real.CellEffects;

        public ObjectColor GetColor(ObjectType type, ObjectColor color) => _real.GetColor(type, color);
    }
}
