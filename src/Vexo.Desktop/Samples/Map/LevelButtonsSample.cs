using System.Numerics;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Map.Camera;
using Vexo.Map.Content;
using Vexo.Map.Views;
using Vexo.Player.Models;

namespace Vexo.Desktop.Samples.Map;

/// <summary>
/// The map's level buttons in every state, made by the map's own factory from the map content: locked, open with
/// medal sockets, one version, 1 of 3 medals, gold, the current level with its idle glow and the player's pin, and
/// one with a puzzle; a friends stack stands fanned out beside the second button. Frames are a fixed 1/60 s.
/// </summary>
public sealed class LevelButtonsSample : ISample
{
    public const int CaptureRate = 60;
    public const string MapName = "ButtonsSample";

    /// <summary>Where the rig's camera looks, how far it stands, and its field of view.</summary>
    public static readonly Vector3 LookAt = new(0f, 0.4f, -1.4f);

    public const float Zoom = 21f;
    public const float FieldOfView = 30f;

    /// <summary>The buttons in their states, by level id (1-7), and where they stand.</summary>
    public static readonly IReadOnlyList<(int Level, string State, Vector3 Position)> Buttons =
    [
        (1, "locked", new Vector3(2.5f, 0f, -1.6f)),
        (2, "open", new Vector3(0.6f, 0f, -1.6f)),
        (3, "one version", new Vector3(-2.5f, 0f, -1.6f)),
        (4, "1 of 3", new Vector3(2.4f, 0f, 0.8f)),
        (5, "gold", new Vector3(0.8f, 0f, 0.8f)),
        (6, "current", new Vector3(-0.8f, 0f, 0.8f)),
        (7, "puzzle", new Vector3(-2.4f, 0f, 0.8f)),
    ];

    /// <summary>The friends standing at level 2.</summary>
    public static readonly IReadOnlyList<string> Friends = ["Ada", "Ben", "Cleo"];

    public string Name => "level-buttons";

    public static Quaternion Turn => Quaternion.CreateFromYawPitchRoll(MathF.PI, MathF.PI / 4f, 0f);

    public void Build(World world, bool stress)
    {
        world.Time.CaptureFrameRate = CaptureRate;
        var map = new MapConfig { Id = 1, Name = MapName, StagesCount = 1, Stages = [new StageData { Id = 1, FirstLevel = 1, LastLevel = 7 }] };
        var content = new MapContent(world, [map]);
        ResourcesCache.Resources = new MapContentSource().Add(MapName, content);
        ResourcesCache.SetupResourcesCache(MapName);
        var factory = new MapViewFactory();
        factory.SetMapName(MapName);

        var camera = Camera.Main!; // the root's camera, made before any sample
        camera.Orthographic = false;
        camera.CullingMask = -1; // the map's objects are on the map's own layer
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 100f;
        camera.Transform.EulerAngles = new Vector3(45f, 180f, 0f);
        camera.Transform.Position = LookAt - (camera.Forward * Zoom);
        camera.BackgroundColor = Color.FromBytes(70, 140, 90);
        Ground(content.Kit);

        var container = new SceneObject("Levels");
        var view = container.AddComponent<MapLevelButtonsView>();
        foreach (var (level, _, position) in Buttons)
        {
            var placeholder = new SceneObject("Placeholder " + level, container.Transform);
            placeholder.Transform.LocalPosition = position;
            placeholder.AddComponent<ViewLevelButtonPlaceholder>().LevelId = level;
        }

        view.CollectPlaceholders();
        view.MapViewFactory = factory;
        view.MapModel = new MapModel { FocusedLevelId = 6 };
        view.PlayerModel = new PlayerModel();
        view.Init();
        view.ApplyData(Data(), showCurrentLevel: true);
        container.AddComponent<LevelButtonsSampleTaps>().Marker = view.FriendsMarkers[2];
    }

    /// <summary>The records of the seven buttons, the friends at level 2 and the player at level 6.</summary>
    public static MapLevelsData Data() => new()
    {
        LevelItems =
        [
            new() { LevelId = 1, VersionCount = 1, IsLocked = true, IsLevelVisibleOnMap = true },
            new() { LevelId = 2, VersionCount = 3, IsLevelVisibleOnMap = true },
            new() { LevelId = 3, VersionCount = 1, IsLevelVisibleOnMap = true },
            new() { LevelId = 4, VersionCount = 3, CompletedVersion = 1, IsLevelVisibleOnMap = true },
            new() { LevelId = 5, VersionCount = 2, CompletedVersion = 2, IsAllVersionsCompleted = true, IsLevelVisibleOnMap = true },
            new() { LevelId = 6, VersionCount = 1, IsLevelVisibleOnMap = true },
            new() { LevelId = 7, VersionCount = 1, HasPuzzle = true, IsLevelVisibleOnMap = true },
        ],
        FriendProgresses = Friends.Select(static name => new FriendData { Level = 2, User = new SampleFriend(name) }).ToList(),
        LastOpenedLevelId = 6,
        ShowPlayerIcon = true,
    };

    private static void Ground(MapKit kit)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        ground.Transform.LocalScale = new Vector3(60f);
        var renderer = ground.AddComponent<SpriteRenderer>();
        renderer.Sprite = kit.Sprite(Vexo.Content.Art.ArtNames.Map.Terrain(1), 256f);
        renderer.SortingOrder = -100;
    }

    private sealed record SampleFriend(string FirstName) : ISocialUserVo
    {
        public string? Id => FirstName;
        public string? LastName => null;
        public string? FullName => FirstName;
        public string? PhotoUrl => null;
        public int Gender => 0;
        public bool IsInstall { get; set; } = true;
        public string? Email { get; set; }
    }
}
