using System.Numerics;
using Vexo.Commands.Migrations;
using Vexo.Net.Database;
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Board.View.Cheers;
using Vexo.Board.View.Input;
using Vexo.Core.App;
using Vexo.Core.Threading;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Tests.Ui.Level;

/// <summary>
/// A pack level on the level screen of the composed game: a returning child who has finished the levels before it
/// (at least the first, so no question is asked and the game opens on the map) starts it from the map. It records what the screen tells the
/// board, the level results with their time, and the cheers; the screen stands active and the board is still.
/// </summary>
internal sealed class LevelScreenRun : IDisposable
{
    public LevelScreenRun(string root, int level = 1, Action<StartupRun>? beforeLevel = null)
    {
        var folder = StartupDatabase.PreparedFolder(root);
        Prepare(folder, Math.Max(level - 1, 1));
        Run = new StartupRun(folder, host: new Vexo.Engine.Hosting.HeadlessHostOptions { Audio = _sounds });
        try
        {
            Open(level, beforeLevel);
        }
        catch
        {
            Run.Dispose();
            throw;
        }
    }

    private void Open(int level, Action<StartupRun>? beforeLevel)
    {
        Run.StepUntil(() => Run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map");
        beforeLevel?.Invoke(Run);
        Binder.GetInstance<StartLevelSignal>().Dispatch(new SelectedLevelData(level, 1));

        Run.StepUntil(() => CloseAdvice(Run) && Run.View<GameView>(ViewLayers.ScreenLayer) is { IsDeactivated: false }, "the level screen, active", 1200);
        View = Run.View<GameView>(ViewLayers.ScreenLayer)!;
        Mediator = (GameMediator)Run.Root.Context!.MediationBinder.GetMediator(View)!;
        Mediator.Random = new Random(7);
        View.CheerfulComponent = Cheers = View.CheerfulComponent!.SceneObject.AddComponent<RecordingCheers>();
        Dispatcher.AddListener(FieldEnvironmentEvents.SetLock, p => Told.Add($"SetLock({p})"));
        Dispatcher.AddListener(FieldEnvironmentEvents.SetBooster, p => Told.Add(p is SetupBoosterArgs a ? $"SetBooster({a.Type})" : "SetBooster"));
        Dispatcher.AddListener(FieldEnvironmentEvents.FinalizeStart, () => Told.Add("FinalizeStart"));
        Dispatcher.AddListener(FieldEnvironmentEvents.CloseFieldStart, () => Told.Add("CloseFieldStart"));
        Binder.GetInstance<LevelCompletedSignal>().AddListener(r => Completed.Add((r, Now)));
        Binder.GetInstance<ShowLevelLoseSignal>().AddListener(() => Told.Add("ShowLevelLose"));
        Binder.GetInstance<UseBoosterSignal>().AddListener(b => Told.Add($"UseBooster({b})"));
        PlayUntil(() => FieldViewComponents.FieldData?.Hint is { IsHintSuccess: true } && !View.MatchFieldView!.IsFieldControlLock,
            "the board waiting for a move");
        Told.Clear();
    }

    private readonly RecordingAudio _sounds = new();

    public StartupRun Run { get; }

    public GameView View { get; private set; } = null!;

    public GameMediator Mediator { get; private set; } = null!;

    public RecordingCheers Cheers { get; private set; } = null!;

    public IInjectionBinder Binder => Run.Binder;

    public IEventDispatcher Dispatcher => Binder.GetInstance<IEventDispatcher>(ContextKeys.ContextDispatcher);

    public LevelSessionModel Session => Binder.GetInstance<LevelSessionModel>();

    public PlayerModel Player => Binder.GetInstance<PlayerModel>();

    /// <summary>The field events and signals the screen sent, in order.</summary>
    public List<string> Told { get; } = new();

    /// <summary>Each level result with the real time it was sent at.</summary>
    public List<(FieldStepResult Result, float Time)> Completed { get; } = new();

    public float Now => Run.Host.World.Time.RealtimeSinceStartup;

    public string? Window => Run.Current(ViewLayers.WindowLayer);

    /// <summary>How often a sound's clip started playing.</summary>
    public int Sounds(string name) => _sounds.Played.Count(n => n == name);

    /// <summary>Steps, each frame after the board's logic worker is done, until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, string label, int maxFrames = 900)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
        {
            Assert.True(Loom.WaitForIdle(1, TimeSpan.FromSeconds(10)), "the board's logic finished its work");
            Run.Step();
        }

        Assert.True(condition(), label);
    }

    /// <summary>Steps for that many seconds of the fake clock.</summary>
    public void Wait(float seconds) => Run.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>A click at the middle of a control of the screen's own canvas.</summary>
    public void Click(Component control) => Run.Click(control);

    /// <summary>Presses at a world point of the board's canvas, drags to another and lets go, over a few frames.</summary>
    public void Drag(Vector3 from, Vector3 to)
    {
        var camera = Camera.Main!;
        var a = camera.WorldToScreenPoint(from);
        var b = camera.WorldToScreenPoint(to);
        var input = Run.Host.Input;
        input.MousePosition = new Vector2(a.X, a.Y);
        input.SetButton(0, true);
        Run.Step();
        for (var i = 1; i <= 5; i++)
        {
            input.MousePosition = Vector2.Lerp(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), i / 5f);
            Run.Step();
        }

        input.SetButton(0, false);
        Run.Step();
    }

    public void Dispose() => Run.Dispose();

    /// <summary>Closes the booster advice the level start shows when it is due; true once none is open.</summary>
    public static bool CloseAdvice(StartupRun run)
    {
        if (run.Views.GetOpenedView(ViewNames.BoosterAdviceWindow) is Vexo.Ui.Toolkit.ViewBase { IsRemoving: false } advice)
        {
            advice.CloseView();
        }

        return true;
    }

    /// <summary>A returning player's saved game (a child's unless told) with that many levels finished.</summary>
    public static void Prepare(string folder, int finished, int age = 12)
    {
        using var connection = StartupDatabase.Open(Path.Combine(folder, "db.db"));
        DatabaseTables.CreateAll(connection);
        var user = new UsersTable { Age = age, LastSyncDate = "0" };
        connection.Insert(user);
        for (var level = 1; level <= finished; level++)
        {
            connection.Insert(new UserProgressTable { UserId = user.Id!.Value, LevelId = level, LevelVersionId = 1, ScoresCount = 500 });
        }
    }

    /// <summary>A silent sound device that notes the clips it starts.</summary>
    private sealed class RecordingAudio : Vexo.Engine.Audio.IAudioBackend
    {
        public List<string> Played { get; } = new();

        public string Name => "recording";

        public Vexo.Engine.Audio.IAudioVoice CreateVoice(Vexo.Engine.Audio.AudioClip clip) => new Voice(this, clip.Name);

        private sealed class Voice(RecordingAudio owner, string name) : Vexo.Engine.Audio.IAudioVoice
        {
            public bool IsPlaying { get; private set; }

            public void Play(float volume, float pitch, bool loop)
            {
                owner.Played.Add(name);
                IsPlaying = loop;
            }

            public void Stop() => IsPlaying = false;

            public void Pause()
            {
            }

            public void Resume()
            {
            }

            public void SetVolume(float volume)
            {
            }

            public void SetPitch(float pitch)
            {
            }

            public void Dispose()
            {
            }
        }
    }

    /// <summary>Cheers that record their keys and hold their callbacks until <see cref="Finish"/>.</summary>
    internal sealed class RecordingCheers : CheerfulComponent
    {
        public List<(string Key, bool IsLevelComplete)> Played { get; } = new();

        public List<Action> Pending { get; } = new();

        public override void Play(string key, bool isLevelComplete, Action? callback)
        {
            Played.Add((key, isLevelComplete));
            if (callback is not null)
            {
                Pending.Add(callback);
            }
        }

        public void Finish()
        {
            var pending = Pending.ToArray();
            Pending.Clear();
            foreach (var callback in pending)
            {
                callback();
            }
        }
    }
}
