using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Engine.Animation;
using Vexo.Engine.Tweening;
using Point = Vexo.Core.Point;

namespace Vexo.Board.Fx;

/// <summary>
/// A wave over the board's objects: each is scaled in (or out) after a delay that grows with its distance from a
/// corner of the board and with its layer, and counts as done when its tween completes. Objects without a view or
/// configuration are done at once; hidden objects of a show stay invisible until the wave ends. The monkey modules
/// are told of every object the wave scales.
/// </summary>
public abstract class FxCellsActivity : FxBase
{
    /// <summary>The layer term of a wave from the highest corner is this minus the layer index.</summary>
    public const int TopLayerIndex = 12;

    private readonly List<Change> _hiddenObjects = new();
    private readonly List<Change> _wave = new();
    private Point _minPosition = new(1000000, 1000000);
    private Point _maxPosition = new(-1000000, -1000000);

    /// <summary>Objects done.</summary>
    public int FinishedFxs { get; set; }

    public FxCellsSettings FxSettings { get; set; }

    public List<IMonkeyModule> MonkeyModules { get; private set; } = new();

    /// <summary>The delay of an object in a wave: its distance from the corner over 10000 plus its layer term.</summary>
    public static float WaveDelay(Point corner, Point point, int layerIndex, in FxCellsSettings settings)
    {
        var fromLowest = settings.Direction > 0f;
        var d = fromLowest ? point - corner : corner - point;
        var distance = Math.Abs(d.x) + Math.Abs(d.y);
        var layerTerm = fromLowest ? layerIndex : TopLayerIndex - layerIndex;
        return (distance / 10000f) + (layerTerm * settings.DelayBetweenElements);
    }

    /// <summary>One object is done: it is handed on, and the last one ends the wave.</summary>
    public virtual void OnTweenDone(ChangeDataPair pair)
    {
        ReleaseFieldObject(pair.Data);
        CountDone();
    }

    protected override void PrepearToStart()
    {
        MonkeyModules = ModuleController?.GetModules<IMonkeyModule>() ?? new List<IMonkeyModule>();
        foreach (var module in MonkeyModules)
        {
            module.OnFxCellsActivityStart();
        }
    }

    protected override void Execute()
    {
    }

    /// <summary>Makes the view of every object at its cell (show waves).</summary>
    protected void CreateObjects()
    {
        var layers = RequireLayerControl();
        var grid = RequireGrid();
        foreach (var change in ChangesList)
        {
            var data = ReadyFieldObjectDatas[change.Id];
            if (data.ConfigSet.ObjectType == ObjectType.None)
            {
                continue;
            }

            var position = grid.GetPhysicalCoordinates(change.Position, data.DirectionInPosition);
            data.ConfigSet = new FieldObjectConfigSet(change.Type, change.Color, change.Level, data.DirectionInPosition);
            layers.AddFieldObject(change, position);
        }
    }

    /// <summary>Finds the wave's corner: the lowest one for a show, the highest for a hide.</summary>
    protected void PrepareCells()
    {
        _hiddenObjects.Clear();
        foreach (var change in ChangesList)
        {
            if (ReadyFieldObjectDatas[change.Id].GetTransform(true) is not { } root)
            {
                continue;
            }

            var point = Corner(root.LocalPosition);
            if (FxSettings.ShowCells)
            {
                _minPosition = new Point(Math.Min(_minPosition.x, point.x), Math.Min(_minPosition.y, point.y));
            }
            else
            {
                _maxPosition = new Point(Math.Max(_maxPosition.x, point.x), Math.Max(_maxPosition.y, point.y));
            }
        }
    }

    /// <summary>Counts what takes no part in the wave, holds back hidden objects of a show, and starts the wave.</summary>
    protected void StartEffect()
    {
        _wave.Clear();
        foreach (var change in ChangesList.ToArray())
        {
            var pair = ExtractData(change);
            var data = pair.Data!;
            if (data.FieldObjectView is null)
            {
                OnTweenDone(pair);
            }
            else if (FxSettings.ShowCells && change.Type == ObjectType.HiddenObject)
            {
                _hiddenObjects.Add(change);
                if (data.GetTransform(true) is { } node)
                {
                    node.LocalScale = new Vector3(0f, 0f, node.LocalScale.Z);
                }

                OnTweenDone(pair);
            }
            else if (data.Config is not null)
            {
                _wave.Add(change);
            }
            else
            {
                OnTweenDone(pair);
            }
        }

        ProcessChanges();
    }

    private void ProcessChanges()
    {
        var settings = FxSettings;
        var corner = settings.Direction > 0f ? _minPosition : _maxPosition;
        foreach (var change in _wave)
        {
            var pair = ExtractData(change);
            var data = pair.Data!;
            if (data.GetTransform(true) is not { } node)
            {
                OnTweenDone(pair);
                continue;
            }

            var delay = WaveDelay(corner, Corner(node.LocalPosition), data.Config?.LayerSettings.LayerIndex ?? 0, settings);
            var mirror = node.LossyScale.X < 0f ? -1f : 1f;
            var target = new Vector3(settings.TargetScale.X * mirror, settings.TargetScale.Y, settings.TargetScale.Z);
            if (settings.ShowCells)
            {
                node.LocalScale = new Vector3(0f, 0f, node.LocalScale.Z);
            }

            var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
            if (MonkeyModules.Count > 0)
            {
                var tween = new FxTweenSettings
                {
                    TargetValue = target,
                    Position = data.LastPosition,
                    Duration = settings.ScaleDuration,
                    Delay = delay,
                    Curve = curve,
                    ShowCells = settings.ShowCells,
                };
                foreach (var module in MonkeyModules)
                {
                    module.OnFxCellsActivity(tween);
                }
            }

            Tweens.Scale(node, target, settings.ScaleDuration).WithEase(Ease.Linear).WithDelay(delay).OnComplete(() => OnTweenDone(pair));
        }
    }

    private void CountDone()
    {
        FinishedFxs++;
        if (FinishedFxs == ChangesList.Count)
        {
            Finish();
            ProcessHiddenObjects();
        }
    }

    /// <summary>Counts an object done without handing it on (the hide wave removes its pieces instead).</summary>
    protected void CountDoneWithoutHandOn() => CountDone();

    private void ProcessHiddenObjects()
    {
        foreach (var change in _hiddenObjects)
        {
            if (ReadyFieldObjectDatas.GetValueOrDefault(change.Id)?.GetTransform(false) is { } node)
            {
                node.LocalScale = new Vector3(1f, 1f, node.LocalScale.Z);
            }
        }
    }

    private static Point Corner(Vector3 position) => new((int)position.X, (int)position.Y);
}
