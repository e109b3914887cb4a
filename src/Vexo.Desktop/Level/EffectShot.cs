using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Desktop.Level;

/// <summary>
/// The screenshot of a moment of play: some seconds after the first effect of a class has started (it says where the
/// effect's first live view is on the surface, how many it has, and the piece under it when the effect holds pieces),
/// or after some seconds of a still board; then the game quits. It registers for starts when made and forgets them
/// once taken.
/// </summary>
internal sealed class EffectShot : IDisposable
{
    private readonly string _path;
    private readonly ShotWhen _when;
    private FxBase? _effect;
    private int _startFrame = -1;
    private float _elapsed;

    public EffectShot(string path, ShotWhen when)
    {
        _path = path;
        _when = when;
        if (when.EffectClass is not null)
        {
            FxBase.Started += OnStarted;
        }
    }

    /// <summary>Called once a frame, after the board's update; true once the screenshot has been asked for.</summary>
    public bool TryTake(LevelScreen screen, int frame, float deltaTime)
    {
        if (_when.EffectClass is null)
        {
            _elapsed = IsStill(screen) ? _elapsed + deltaTime : 0f;
            if (_elapsed + 1e-4f < _when.Seconds)
            {
                return false;
            }

            Take(string.Format(CultureInfo.InvariantCulture, "screenshot at frame {0}: idle for {1} s{2}", frame, _when.Seconds, HintCells(screen)));
            return true;
        }

        if (_effect is null)
        {
            return false;
        }

        if (frame > _startFrame)
        {
            _elapsed += deltaTime;
        }

        if (_elapsed + 1e-4f < _when.Seconds)
        {
            return false;
        }

        var views = LiveViews(_effect).ToList();
        var point = views.Count > 0 ? SurfacePoint(screen, views[0]) : new Vector2(-1f, -1f);
        // The piece under the first view, when the effect holds pieces: what it has become so far.
        var piece = views.Count > 0 && Figure(_effect) is null && HeldPieces(_effect).MinBy(d => Vector3.DistanceSquared(d.GetRootTransform()!.Position, views[0].Position)) is { } under
            ? ", piece " + under.ConfigSet.ObjectType
            : string.Empty;
        Take(string.Format(CultureInfo.InvariantCulture, "screenshot at frame {0}: {1} started at frame {2}, views {3} at ({4}, {5}){6}", frame,
            _when.EffectClass, _startFrame, views.Count, (int)MathF.Round(point.X), (int)MathF.Round(point.Y), piece));
        return true;
    }

    public void Dispose() => FxBase.Started -= OnStarted;

    private void Take(string line)
    {
        Dispose();
        var world = World.Require();
        world.RequestScreenshot(_path);
        Console.Out.WriteLine(line);
        world.RequestQuit();
    }

    private void OnStarted(FxBase effect)
    {
        if (_effect is null && effect.GetType().Name == _when.EffectClass)
        {
            _effect = effect;
            _startFrame = Time.FrameCount;
            _elapsed = 0f;
        }
    }

    /// <summary>The effect's views still shown: a booster character's figure first, then its effect views (score
    /// pop-ups aside), or else the pieces it still holds.</summary>
    private static IEnumerable<Transform> LiveViews(FxBase effect)
    {
        if (Figure(effect) is { } figure)
        {
            yield return figure;
        }

        var any = false;
        foreach (var view in effect.AdditionalFxs ?? [])
        {
            if (view is not FieldObjectFxScore && !view.IsRemoved && view.SceneObject.ActiveInHierarchy)
            {
                any = true;
                yield return view.Transform;
            }
        }

        if (any)
        {
            yield break;
        }

        foreach (var data in HeldPieces(effect))
        {
            yield return data.GetRootTransform()!;
        }
    }

    /// <summary>The pieces the effect still holds that have a view on the board.</summary>
    private static IEnumerable<FieldObjectData> HeldPieces(FxBase effect) => effect.ReadyFieldObjectDatas.Values.Where(data =>
        ReferenceEquals(data.CurrentFx, effect) && data.FieldObjectView is not null && data.GetRootTransform() is not null);

    /// <summary>The figure a booster's character shows while it is over the board: its first bird, or its model.</summary>
    private static Transform? Figure(FxBase effect)
    {
        if (effect is not FxBoosterScene { MainEffect: { } main, IsRecycled: false } || !main.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        var figure = main is ThreeBirdsBoosterView { Birds: [var first, ..] } ? first : main.Transform.Find(FxBoosterScene.ModelNodeName);
        return figure is { SceneObject.ActiveInHierarchy: true } ? figure : null;
    }

    private static Vector2 SurfacePoint(LevelScreen screen, Transform node) => SurfacePoint(screen, node.Position);

    private static Vector2 SurfacePoint(LevelScreen screen, Vector3 world)
    {
        var point = screen.Camera.WorldToScreenPoint(world);
        return new Vector2(point.X, World.Require().Screen.Height - point.Y);
    }

    /// <summary>", hint candidate (x, y) target (x, y)" and, on a board with gravity routes, ", route (x, y)": the centres
    /// of the hinted swap's cells and of the first route's first cell on the surface; nothing without a hint.</summary>
    private static string HintCells(LevelScreen screen)
    {
        if (FieldViewComponents.FieldData is not { Hint.IsHintSuccess: true } field || screen.View.GridBuilder is not { } grid
            || screen.View.LayerControl is not { } layers)
        {
            return string.Empty;
        }

        Vector2 At(Vexo.Core.Point cell) =>
            SurfacePoint(screen, layers.Transform.TransformPoint(new Vector3(grid.GetPhysicalCoordinates(cell, Direction.Center), 0f)));

        static string Of(Vector2 p) => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", (int)MathF.Round(p.X), (int)MathF.Round(p.Y));
        var line = ", hint candidate " + Of(At(field.Hint.CandidatPosition.Key)) + " target " + Of(At(field.Hint.CandidatTarget.Key));
        return field.CustomGravityPathList is [[var first, ..], ..] ? line + ", route " + Of(At(first)) : line;
    }

    private static bool IsStill(LevelScreen screen)
    {
        var view = screen.View;
        return view.StateController.CurrentFieldState == MatchFieldState.Idle && !view.StateController.HasQueuedState
            && view.FxController.CurrentFxCount == 0;
    }
}
