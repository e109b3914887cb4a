/*
 * Assembles the map screen as a tree of scene objects and wires its components to one another.
 * Build puts the view, the ground collider and the touch handler on the root, the controllers on a
 * rig under it, and the camera on a child of the rig, so moving the rig carries the camera along.
 * The circle object passed to Build is stored on the view as a template; EnergyCircle makes an
 * animated ring and does not depend on Build.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Events;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Map.Camera;
using Names = Vexo.Content.Art.ArtNames.Map;
using EngineCamera = Vexo.Engine.Drawing.Camera;

namespace Vexo.Map.Content;

/// <summary>
/// The screen "MapView": the touch surface under the whole map, the camera rig (its camera, the camera's pointer
/// raycaster, the touch controller) with its zoom limits, the characters' view, and the energy wave of a stage's
/// opening.
/// </summary>
internal sealed class MapViewTemplate(MapKit kit, MapSounds sounds)
{
    public const float MinZoom = 12f;
    public const float MaxZoom = 26f;
    public const float FieldOfView = 28f;

    public SceneObject Build(SceneObject energyCircle)
    {
        var root = new SceneObject(MapView.ViewId);
        var view = root.AddComponent<MapView>();
        view.EnergyCircleTemplate = energyCircle;
        view.CircleSound = sounds.EnergyCircle;
        var surface = root.AddComponent<BoxCollider>();
        // Centre and size make the surface run from z = -400 to 100 and x = -100 to 100, mostly on
        // the negative z side, where the path runs.
        surface.Center = new Vector3(0f, 0f, -150f);
        surface.Size = new Vector3(200f, 0.1f, 500f);
        var handler = root.AddComponent<TouchHandler>();

        var rig = new SceneObject("CameraRig", root.Transform);
        rig.Transform.LocalEulerAngles = CutSceneCameraController.RigRotation;
        var touch = rig.AddComponent<ExtendedTouchContoller>();
        var draggable = rig.AddComponent<DraggableCameraController>();
        draggable.TouchHandler = handler;
        draggable.TouchController = touch;
        draggable.MinZoom = MinZoom;
        draggable.MaxZoom = MaxZoom;
        rig.AddComponent<CutSceneCameraController>();

        var eye = new SceneObject("Camera", rig.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -MaxZoom);
        var camera = eye.AddComponent<EngineCamera>();
        camera.Orthographic = false;
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 150f;
        camera.Depth = 1f;
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.CullingMask = MapLayers.WorldMask;
        // Rays use the same mask as drawing, so pointer hits are limited to the layers this camera
        // shows.
        eye.AddComponent<PhysicsRaycaster>().EventMask = MapLayers.WorldMask;
        touch.TargetCamera = camera;

        new SceneObject("Characters", root.Transform).AddComponent<CharactersView>();
        return root;
    }

    /// <summary>A gold ring lying on the ground that spreads over the opening stage and fades.</summary>
    public SceneObject EnergyCircle()
    {
        var root = new SceneObject("EnergyCircle");
        var ring = new SceneObject("Ring", root.Transform);
        // The sprite stands in the xy plane; a quarter turn about x lays it flat on the ground.
        ring.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var renderer = ring.AddComponent<SpriteRenderer>();
        renderer.Sprite = kit.Sprite(Names.Glow);
        renderer.SharedMaterial = kit.Additive;
        renderer.Color = Color.FromBytes(255, 220, 120);
        renderer.SortingOrder = -40;
        var clip = new AnimationClip("Wave") { Length = MapView.EnergyWaveSeconds };
        // The curves address the child by its name, "Ring", from the root that holds the Animator,
        // so the names must change together.
        MapClips.AddScale(clip, "Ring", (0f, 0.5f), (MapView.EnergyWaveSeconds, 16f));
        // Keys are pairs of time and value: alpha falls to 0.6 at 4 s and to 0 at the clip's end,
        // so EnergyWaveSeconds has to stay above 4.
        MapClips.AddAlpha(clip, "Ring", (0f, 1f), (4f, 0.6f), (MapView.EnergyWaveSeconds, 0f));
        var controller = new AnimatorController("EnergyCircle");
        controller.Layers[0].AddState("Wave", clip);
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }
}
