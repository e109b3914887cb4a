using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Assets;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Data;
using Vexo.Board.View.Grid;
using Vexo.Board.View.Layers;
using Vexo.Board.View.Objects;
using Vexo.Board.View.Occupancy;
using Vexo.Board.View.States;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Tests.Ui.Toolkit.Widgets;

namespace Vexo.Tests.Board.Kit;

/// <summary>
/// The effects at work on real views without a turn engine: the board's assets from the art kit, a real layer
/// component over a 9 x 9 grid of 200-unit cells at scale 1, the real effect factory and controller, a fake
/// environment that answers with the real view configurations, and the sounds heard by a recording backend.
/// Changes are played as the field view plays a slice: each object's view state queues the effect of its group.
/// </summary>
internal sealed class EffectStage : IDisposable
{
    private readonly IResourcesSource _previous = ResourcesCache.Resources;

    public EffectStage()
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Audio = Audio });
        new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        new SceneObject(nameof(ObjectPool)).AddComponent<ObjectPool>();
        AudioManager.Reset();
        AudioManager.Create("Audio", 32);
        Sounds = new SoundBook(new MatchSessionResources(_previous, () => MatchSessionAssets.Build(BoardArt.Atlas)));
        ResourcesCache.Resources = Sounds;
        ResourcesCache.SetupResourcesCache(SoundBook.LinkName);
        ResourcesCache.SetupResourcesCache(AssetsNames.MatchSessionAssetsLinks);
        Configs.Init();
        var factory = new FxFactoryServiceVexo();
        factory.Init();
        Environment.FxFactoryService = factory;
        Environment.Configs = set => Configs.GetFieldObjectConfig(set.ObjectType, set.ObjectColor, set.ObjectLevel, set.PositionInCell);

        var area = new SceneObject("board").AddComponent<RectTransform>();
        area.SizeDelta = new Vector2(1800, 1800);
        Grid = area.SceneObject.AddComponent<GridBuilderComponent>();
        Layers = new SceneObject("layers", area.Transform).AddComponent<LayerControlComponent>();
        Grid.LayerTransform = Layers.Transform;
        Grid.CalcPhysicalPositions(9, 9, Point.Zero);
        FieldViewComponents.Environment = Environment;
        FieldViewComponents.LayerControl = Layers;
        FieldViewComponents.OccupantController = Occupants;
        FieldViewComponents.GridBuilder = Grid;
        FieldViewComponents.FieldData = new FieldViewData();
        Controller = new FxController(Layers);
    }

    public HeadlessHost Host { get; }

    public RecordingAudio Audio { get; } = new();

    public FakeFieldEnvironment Environment { get; } = new();

    public ViewConfigsService Configs { get; } = new();

    public GridBuilderComponent Grid { get; }

    public LayerControlComponent Layers { get; }

    public OccupantController Occupants { get; } = new();

    public FxController Controller { get; }

    /// <summary>The sounds the stage answers for.</summary>
    public SoundBook Sounds { get; }

    /// <summary>The sounds heard so far.</summary>
    public IReadOnlyList<string> Heard => Audio.Played;

    /// <summary>The board position of a cell's centre.</summary>
    public Vector2 At(Point cell) => Grid.GetPhysicalCoordinates(cell, Direction.Center);

    /// <summary>A piece standing in the cell of the change (its view made from its configuration), registered as the
    /// field view registers the objects of a slice; an occupant also holds its cell.</summary>
    public FieldObjectData Place(Change change, Point? cell = null)
    {
        var data = new FieldObjectData(change, change.Type, change.Color, change.Level, change.DirectionInPosition, null);
        Layers.AddToCache(data);
        var view = Layers.AddFieldObject(change, At(cell ?? change.Position));
        data.FieldObjectView = view;
        data.IsOccupant = data.Config?.IsCellOccupant ?? false;
        if (data.IsOccupant)
        {
            Occupants.CaptureCell(cell ?? change.Position, data);
        }

        return data;
    }

    /// <summary>The changes as one group of the effect type, made into an effect by the factory and queued on each
    /// object's view state (objects not placed get one without a view).</summary>
    public FxBase Play(EffectEnum effectType, params Change[] changes) => PlayAt(1, effectType, changes);

    /// <summary>The changes as one group played by an effect of class T, whatever the factory would choose.</summary>
    public T PlayAs<T>(params Change[] changes) where T : FxBase, new()
    {
        var factory = Environment.FxFactoryService;
        Environment.FxFactoryService = new OneClass<T>(factory);
        try
        {
            return (T)Play(EffectEnum.Default, changes);
        }
        finally
        {
            Environment.FxFactoryService = factory;
        }
    }

    public FxBase PlayAt(int tick, EffectEnum effectType, params Change[] changes) =>
        PlayGroup(tick, new SyncGroup(effectType, ObjectColor.Uncertain), changes);

    /// <summary>The changes as the group (with its cell and colour, as combos carry them).</summary>
    public FxBase PlayGroup(int tick, SyncGroup group, params Change[] changes)
    {
        foreach (var change in changes)
        {
            change.Group = group;
            group.AddId(change.Id);
        }

        var effects = Controller.CreateFxFromUpdateData(new LogicLoggerData { [tick] = changes.ToList() });
        foreach (var change in changes)
        {
            if (!Layers.CacheObjectsInField.TryGetValue(change.Id, out var data))
            {
                data = new FieldObjectData(change, change.Type, change.Color, change.Level, change.DirectionInPosition, null)
                {
                    IsOccupant = Environment.GetFieldObjectConfig(FieldObjectConfigSet.Of(change))?.IsCellOccupant ?? false,
                };
                Layers.AddToCache(data);
            }

            // Occupants queue for the cells they move into, as the field view captures them.
            if (data.IsOccupant && change is Move or Create)
            {
                Occupants.CaptureCell(change.Position, data);
            }
            else if (data.IsOccupant && change is Swap { SwapResult: SwapResult.SwapMatchSuccess or SwapResult.SwapComboSuccess } swap)
            {
                Occupants.CaptureCell(swap.ToPosition, data);
            }

            data.AddEffect(effects[change]);
        }

        return effects[changes[0]];
    }

    /// <summary>Runs the effects and the world for that many seconds of 60 frames each.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>One frame: the controller updates its effects, then the world steps.</summary>
    public void Frame()
    {
        Controller.UpdateFx();
        Host.Step();
    }

    /// <summary>Seconds of frames until the condition holds, or fails.</summary>
    public float SecondsUntil(Func<bool> condition, int maxFrames = 120)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Frame();
            if (condition())
            {
                return frame / 60f;
            }
        }

        throw new TimeoutException($"the condition never held in {maxFrames} frames");
    }

    /// <summary>Frames until nothing is left to play, or fails with the label.</summary>
    public void Settle(string label, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (Controller.CurrentFxCount == 0)
            {
                return;
            }

            Frame();
        }

        throw new TimeoutException($"{label}: effects still playing after {maxFrames} frames: {string.Join(", ", Controller.Effects.Select(f => f.Info()))}");
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Where a piece's root stands.</summary>
    public static Vector2 Flat(FieldObjectData data) => Flat(data.GetRootTransform()!.LocalPosition);

    public void Dispose()
    {
        EffectRandom.Source = Random.Shared;
        FieldViewComponents.CleanAllReferences();
        AudioManager.Reset();
        ResourcesCache.Clean(AssetsNames.MatchSessionAssetsLinks, false);
        ResourcesCache.Clean(SoundBook.LinkName, false);
        ResourcesCache.Resources = _previous;
        Host.Dispose();
        ObjectPool.Reset();
        BindManager.Reset();
    }
}

/// <summary>A factory that makes every effect of one class.</summary>
internal sealed class OneClass<T>(IFxFactoryService inner) : IFxFactoryService where T : FxBase, new()
{
    public FieldObjectEffectsCollection? FoEffectsCollection => inner.FoEffectsCollection;

    public void Init() => inner.Init();

    public FxBase CreateFx(SyncGroup group, List<Change> changes) => inner.CreateFxWithType<T>(group, changes);

    public TFx CreateFxWithType<TFx>(SyncGroup group, List<Change> changes) where TFx : FxBase, new() => inner.CreateFxWithType<TFx>(group, changes);
}
