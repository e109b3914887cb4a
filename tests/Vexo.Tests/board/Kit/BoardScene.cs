using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Config;
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Session;
using Vexo.Board.Fx;
using Vexo.Board.View;
using Vexo.Board.View.Assets;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Logic;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Core.Threading;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Tests.Board.Kit;

/// <summary>
/// A pack level played in the headless host as the game plays it: the game's and the board's configurations in a
/// context, the turn engine on logic worker 1, a camera, the field view from its template on a camera-mode canvas
/// (a 540-pixel board area), the level screen's stand-in, and the pointer driven through the scripted input. At
/// the input stage of every frame the host waits for the worker, so each result lands in the next frame.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    private readonly Context _context;
    private readonly Camera _camera;

    public BoardScene(int level = 1, Action? beforeBuild = null)
        : this(() => SeededPackLevel(level), beforeBuild)
    {
    }

    /// <summary>A pack level with one board every run: its own seed, else seed 4 (a level without one is seeded from
    /// the clock, which would make each run play another game).</summary>
    public static LevelConfig SeededPackLevel(int level)
    {
        var config = PackLevels.Read(level);
        config.SeedText = config.SeedText.Length > 0 ? config.SeedText : "4";
        return config;
    }

    /// <summary>A level of its own (a fixture level), read once the board's services are bound.</summary>
    public BoardScene(Func<LevelConfig> level, Action? beforeBuild = null)
    {
        BindManager.Reset();
        Loom.Reset();
        UpdateLogicAction.ResetScheme();
        GameElementsScore.Init([new(BaseScoreItem.Match3, 20), new(BaseScoreItem.Move, 500)]);
        Host = new HeadlessHost();
        Assets = BoardArt.Install();
        Host.World.AddFrameCallback(FrameStage.Input, WaitForWorker);
        _camera = new SceneObject("camera").AddComponent<Camera>();
        _camera.OrthographicSize = 4.8f;
        _camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        EngineLoomHost.Install();
        new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        new SceneObject(nameof(ObjectPool)).AddComponent<ObjectPool>();

        var root = new SceneObject("level screen");
        var canvas = root.AddComponent<Canvas>();
        canvas.WorldCamera = _camera;
        _context = new Context(root, ContextStartupFlags.ManualLaunch);
        root.AddComponent<ContextView>().Context = _context;
        _context.Configurate(new VexoConfig(), new VexoMatch3Config());
        beforeBuild?.Invoke();
        Session.LevelConfig = level();
        _context.InjectionBinder.GetInstance<IViewConfigsService>().Init();
        _context.InjectionBinder.GetInstance<IFxFactoryService>().Init();
        Screen = new LevelScreenStandIn(_context.Dispatcher);
        View = FieldViewTemplate.Create(root.Transform, new Vector2(540, 540));
        Hand = FieldViewTemplate.AddTutorialHand(View, root.Transform);
        Assets.CreatePools(isLazy: true);
        Mediator = (MatchFieldMediator)_context.MediationBinder.GetMediator(View)!;
    }

    public HeadlessHost Host { get; }

    /// <summary>The board's assets made from the art, served to the resource cache.</summary>
    public MatchSessionAssets Assets { get; }

    public MatchFieldViewVexo View { get; }

    /// <summary>The tutorial hand over the board.</summary>
    public Vexo.Ui.Meta.Components.TutorialHand Hand { get; }

    public MatchFieldMediator Mediator { get; }

    public LevelScreenStandIn Screen { get; }

    public ISessionModel Session => _context.InjectionBinder.GetInstance<ISessionModel>();

    public IFieldGrid Board => BindManager.GetInstance<IFieldGrid>()!;

    /// <summary>Nothing left to play or to compute: Idle, no effect, no update cycle, the worker idle.</summary>
    public bool IsStill =>
        View.StateController.CurrentFieldState == MatchFieldState.Idle && !View.StateController.HasQueuedState
        && View.FxController.CurrentFxCount == 0 && Mediator.LogicReceiver.CurrentUpdateState == LogicReceiver.UpdateState.Done
        && Loom.WaitForIdle(1, TimeSpan.Zero);

    /// <summary>Opens the field and steps until the start picture has played and the board is still.</summary>
    public void Open()
    {
        Screen.OpenField();
        SettleDown("the board is still after its start");
    }

    public void SettleDown(string label, int frames = 600) => Host.StepUntil(() => IsStill, frames, label);

    /// <summary>Where the centre of a cell is on the screen.</summary>
    public Vector2 ScreenOf(Point cell)
    {
        var local = View.GridBuilder!.GetPhysicalCoordinates(cell, Direction.Center);
        var world = View.GridBuilder.Transform.TransformPoint(new Vector3(local, 0f));
        var screen = _camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses on a cell, drags a share of a cell toward a neighbour over some frames and releases.</summary>
    public void Drag(Point from, Point to, float share = 0.6f, int frames = 4)
    {
        var start = ScreenOf(from);
        var end = start + ((ScreenOf(to) - start) * share);
        Host.Input.MousePosition = start;
        Host.Input.SetButton(0, true);
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.Input.MousePosition = Vector2.Lerp(start, end, i / (float)frames);
            Host.Step();
        }

        Host.Input.SetButton(0, false);
        Host.Step();
    }

    /// <summary>Clicks a cell: pressed and released in place.</summary>
    public void Click(Point cell)
    {
        Host.Input.MousePosition = ScreenOf(cell);
        Host.Input.SetButton(0, true);
        Host.Step();
        Host.Input.SetButton(0, false);
        Host.Step();
    }

    /// <summary>The colour of the regular piece in each cell of the board.</summary>
    public Dictionary<Point, ObjectColor> Colors()
    {
        var colors = new Dictionary<Point, ObjectColor>();
        foreach (var piece in FieldGridSearch.GetAllFieldObjects(Board))
        {
            if (piece.InfoParameters.Type == ObjectType.BaseRegular)
            {
                colors[piece.InfoParameters.Position] = piece.InfoParameters.Color;
            }
        }

        return colors;
    }

    public void Dispose()
    {
        Host.World.RemoveFrameCallback(FrameStage.Input, WaitForWorker);
        Loom.WaitForIdle(1, TimeSpan.FromSeconds(10));
        FieldViewComponents.CleanAllReferences();
        Host.Dispose();
        BoardArt.Uninstall();
        Loom.Reset();
        UpdateLogicAction.ResetScheme();
        BindManager.Reset();
    }

    private static void WaitForWorker()
    {
        if (!Loom.WaitForIdle(1, TimeSpan.FromSeconds(10)))
        {
            throw new TimeoutException("The logic worker did not finish its action within 10 s.");
        }
    }
}
