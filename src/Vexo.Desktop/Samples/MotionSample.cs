using System.Numerics;
using Vexo.App;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Desktop.Samples;

/// <summary>
/// Things in motion: 150 sprites on animator state machines cycling three states, some 300 tweens of every kind, 8
/// particle emitters of about 100 particles each, and a row of beacons in known poses along the bottom. Every frame
/// is a fixed 1/60 s of game time, so after N frames the scene shows its poses at N/60 s whatever the machine's speed.
/// </summary>
public sealed partial class MotionSample : ISample
{
    /// <summary>Frames per second of game time.</summary>
    public const int CaptureRate = 60;

    /// <summary>The world height of the beacon row.</summary>
    public const float BeaconY = -4.45f;

    /// <summary>How long the state beacon holds each of its three poses.</summary>
    public const float BeaconStateSeconds = 0.8f;

    /// <summary>The tween beacon moves linearly from this x to <see cref="TweenBeaconToX"/>.</summary>
    public const float TweenBeaconFromX = -0.4f;

    public const float TweenBeaconToX = 1.2f;

    public const float TweenBeaconSeconds = 4f;

    /// <summary>Where the particle beacon's still particles gather.</summary>
    public const float ParticleBeaconX = 2.1f;

    /// <summary>The world band of the eight emitters' particles.</summary>
    public const float EmitterY = 3.15f;

    public static readonly Color Background = Color.FromBytes(18, 22, 40);

    /// <summary>The state beacon's x in each of its three states.</summary>
    public static readonly float[] BeaconStateX = [-2.2f, -1.65f, -1.1f];

    public static readonly Color[] BeaconStateColors = [Color.FromBytes(255, 70, 70), Color.FromBytes(70, 255, 70), Color.FromBytes(70, 140, 255)];

    public static readonly Color TweenBeaconColor = Color.FromBytes(255, 210, 40);

    public static readonly Color ParticleBeaconColor = Color.FromBytes(255, 0, 255);

    public string Name => "motion";

    /// <summary>A world point in surface pixels from the top-left corner (540 x 960 at 100 pixels per unit).</summary>
    public static (int X, int Y) Pixel(float x, float y) => ((int)MathF.Round(270f + (x * 100f)), (int)MathF.Round(480f - (y * 100f)));

    /// <summary>The state beacon's pose at a time: 0, 1 or 2, cycling every <see cref="BeaconStateSeconds"/>.</summary>
    public static int BeaconStateAt(float seconds) => (int)(seconds / BeaconStateSeconds) % 3;

    /// <summary>The tween beacon's x at a time.</summary>
    public static float TweenBeaconXAt(float seconds) =>
        TweenBeaconFromX + ((TweenBeaconToX - TweenBeaconFromX) * Math.Clamp(seconds / TweenBeaconSeconds, 0f, 1f));

    public void Build(World world, bool stress)
    {
        world.Time.CaptureFrameRate = CaptureRate;
        Camera.Main!.BackgroundColor = Background; // the root's camera, made before any sample
        world.SortingLayers.Define("Default", "Grid", "Tweens", "Effects", "Beacons", RootScene.UiSortingLayer);

        var art = new MotionArt();
        var tally = new SceneObject("Tally").AddComponent<MotionTally>();
        tally.Label = Title();
        BuildEmitters(art, tally);
        BuildGrid(art, tally);
        BuildTweens(art);
        BuildInterface();
        BuildBeacons(art);
    }

    private static TextRenderer Title()
    {
        var title = new SceneObject("Title").AddComponent<TextRenderer>();
        title.Transform.LocalPosition = new Vector3(0f, 4.45f, 0f);
        title.FontSize = 0.26f;
        title.Color = new Color(0.8f, 0.85f, 1f);
        title.SortingLayerName = "Beacons";
        return title;
    }

    private static SpriteRenderer Sprite(string name, Sprite sprite, Vector3 position, float size, Color color, string layer, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = new Vector3(size, size, 1f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color;
        r.SortingLayerName = layer;
        return r;
    }

    /// <summary>A fixed linear congruential sequence in [0, 1): the same scene on every run.</summary>
    private sealed class Dice(uint seed)
    {
        private uint _state = seed;

        public float Next()
        {
            _state = (_state * 1664525u) + 1013904223u;
            return (_state >> 8) / 16777216f;
        }
    }
}
