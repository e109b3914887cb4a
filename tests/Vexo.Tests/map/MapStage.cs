using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Drawing;
using Vexo.Engine.Events;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Map.Content;
using Vexo.Tests.Ui.Toolkit.Widgets;

namespace Vexo.Tests.Map;

/// <summary>
/// A headless world with the map's content for one map ("Map1", levels 1-10 in two stages unless told), the shared helpers
/// (update notifier, object pool, audio to a recording backend) and a perspective camera on the map's turn that
/// casts pointer rays into colliders. Clicks go to the screen point of a world point.
/// </summary>
internal sealed class MapStage : IDisposable
{
    public const string MapName = "Map1";

    public MapStage()
        : this((1, 1, 5), (2, 6, 10))
    {
    }

    /// <summary>Map 1 of the given stages (id, first level, last level), every one in play.</summary>
    public MapStage(params (int Id, int First, int Last)[] stages)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Audio = Audio });
        ResourcesCache.Reset();
        ObjectPool.Reset();
        AudioManager.Reset();
        new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        new SceneObject(nameof(ObjectPool)).AddComponent<ObjectPool>();
        AudioManager.Create("Audio", 4);
        Map = MapModelTests.Map(1, stages.Length, stages);
        Map.Name = MapName;
        Content = new MapContent(Host.World, [Map]);
        ResourcesCache.Resources = new MapContentSource().Add(MapName, Content);
        ResourcesCache.SetupResourcesCache(MapName);
        Factory.SetMapName(MapName);

        Camera = new SceneObject("Map Camera").AddComponent<Camera>();
        Camera.Orthographic = false;
        Camera.FieldOfView = 30f;
        Camera.NearClipPlane = 0.3f;
        Camera.FarClipPlane = 200f;
        Camera.Transform.EulerAngles = new Vector3(45f, 180f, 0f);
        Camera.SceneObject.AddComponent<PhysicsRaycaster>();
        LookAt(Vector3.Zero, 12f);
    }

    public HeadlessHost Host { get; }

    public RecordingAudio Audio { get; } = new();

    public MapConfig Map { get; }

    public MapContent Content { get; }

    public MapViewFactory Factory { get; } = new();

    public Camera Camera { get; }

    public void LookAt(Vector3 point, float distance) => Camera.Transform.Position = point - (Camera.Forward * distance);

    /// <summary>The screen point (pixels from the lower-left) that a world point projects to.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses and releases the primary button at a screen point, one frame each.</summary>
    public void Click(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetButton(0, true);
        Host.Step();
        Host.Input.SetButton(0, false);
        Host.Step();
    }

    /// <summary>Clicks the middle of a button's face.</summary>
    public void Click(LevelButtonView button) => Click(ScreenOf(button.Transform.Find("Content/Plate")!.Position));

    public void Wait(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    public void Dispose()
    {
        AudioManager.Reset();
        ObjectPool.Reset();
        ResourcesCache.Reset();
        Host.Dispose();
    }
}
