using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Desktop.Level;

/// <summary>
/// The screenshot of a cascade: in the first frame whose playing effects include a second cascade pass, it asks the
/// host for a screenshot, says where a few still pieces stand in it and what colour they are, and quits.
/// </summary>
internal sealed class CascadeShot
{
    /// <summary>The most still pieces named.</summary>
    public const int Samples = 8;

    private readonly string _path;


    public CascadeShot(string path)
    {
        _path = path;
    }

    public bool TryTake(MatchFieldViewVexo view, Camera camera, int frame)
    {
        var effects = view.FxController.Effects;
        var depth = 0;
        foreach (var fx in effects)
        {
            if (fx.IsAllReady)
            {
                foreach (var change in fx.ChangesList)
                {
                    depth = Math.Max(depth, change.Source.QueueCount);
                }
            }
        }

        if (depth < 2 || effects.Count < 1)
        {
            return false;
        }

        var world = World.Require();
        world.RequestScreenshot(_path);
        Console.Out.WriteLine(string.Format(CultureInfo.InvariantCulture, "screenshot at frame {0}: cascade depth {1}, effects {2}", frame, depth, effects.Count));
        foreach (var line in StillPieces(view, camera, world.Screen.Height))
        {
            Console.Out.WriteLine(line);
        }

        world.RequestQuit();
        return true;
    }

    /// <summary>Plain pieces that no effect holds, resting at their cell's centre with no effect drawn over them, as
    /// "still piece Red at 120,455".</summary>
    private static IEnumerable<string> StillPieces(MatchFieldViewVexo view, Camera camera, int height)
    {
        var layers = view.LayerControl!;
        var grid = view.GridBuilder!;
        var covers = layers.FxLayer?.GetComponentsInChildren<Renderer>().Select(static r => r.Bounds).ToList() ?? [];
        var count = 0;
        foreach (var data in layers.CacheObjectsInField.Values)
        {
            if (count >= Samples)
            {
                yield break;
            }

            if (data.CurrentFx is not null || data.ConfigSet.ObjectType != ObjectType.BaseRegular || data.GetRootTransform() is not { } root
                || root.LocalScale != Vector3.One || data.FieldObjectView is not Vexo.Board.View.Objects.FieldObjectView { Transform.LocalScale.X: 1f })
            {
                continue;
            }

            var cell = grid.GetPhysicalCoordinates(data.LastPosition, Direction.Center);
            if (Vector2.Distance(cell, new Vector2(root.LocalPosition.X, root.LocalPosition.Y)) > 0.5f)
            {
                continue;
            }

            var world = layers.Transform.TransformPoint(new Vector3(cell, 0f));
            if (covers.Any(b => world.X >= b.Min.X && world.X <= b.Max.X && world.Y >= b.Min.Y && world.Y <= b.Max.Y))
            {
                continue;
            }

            var point = camera.WorldToScreenPoint(world);
            count++;
            yield return string.Format(CultureInfo.InvariantCulture, "still piece {0} at {1},{2}", data.ConfigSet.ObjectColor,
                (int)MathF.Round(point.X), (int)MathF.Round(height - point.Y));
        }
    }
}
