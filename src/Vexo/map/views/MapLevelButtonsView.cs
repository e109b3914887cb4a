using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Map.Camera;
using Vexo.Player.Models;

namespace Vexo.Map.Views;

/// <summary>
/// The level buttons of one map: one button per authored placeholder, each given its record; the idle effect on the
/// focused level; the markers of friends and of the player beside the buttons; and the button steps out of which the
/// map's sequences are built. A click on an open button is raised as <see cref="ButtonClickedEvent"/>.
/// </summary>
public sealed partial class MapLevelButtonsView : View
{
    [NotCloned]
    private readonly Dictionary<int, LevelButtonView> _buttons = new();

    [NotCloned]
    private readonly Dictionary<int, FriendOnMapView> _friendsMarkers = new();

    [NotCloned]
    private PlayerOnMapView? _playerMarker;

    [NotCloned]
    private LevelButtonView? _idleButton;

    [Inject]
    public IMapViewFactory MapViewFactory { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    /// <summary>Raised with the level id of a clicked open button.</summary>
    public event Action<int>? ButtonClickedEvent;

    /// <summary>The most photos a friends marker shows.</summary>
    public int MaxCount { get; set; } = 10;

    /// <summary>A friends marker's uniform local scale.</summary>
    public float Scale { get; set; } = 0.0075f;

    /// <summary>A friends marker's tilt about x, in degrees.</summary>
    public float Angle { get; set; } = 44.927f;

    /// <summary>Which way a friends marker's arrow points while its level is shown.</summary>
    public float Direction { get; set; } = 1f;

    public Vector3 InitialPosition { get; set; } = new(0f, 0.2f, 0.104f);

    public Vector3 OpenedPosition { get; set; } = new(-1.1f, 0.4f, 0.104f);

    /// <summary>The button positions in hierarchy order; refilled by <see cref="CollectPlaceholders"/>.</summary>
    public ViewLevelButtonPlaceholder?[] ButtonsPlaceholders { get; set; } = [];

    [field: NotCloned]
    public MapLevelsData? Data { get; private set; }

    public IReadOnlyDictionary<int, LevelButtonView> Buttons => _buttons;

    public IReadOnlyDictionary<int, FriendOnMapView> FriendsMarkers => _friendsMarkers;

    public PlayerOnMapView? PlayerMarker => _playerMarker.IsAlive() ? _playerMarker : null;

    /// <summary>The button that shows the current-level effect, or none.</summary>
    public LevelButtonView? IdleButton => _idleButton;

    /// <summary>What the authoring editor does whenever the view is validated: every placeholder below, in order.</summary>
    public void CollectPlaceholders() =>
        ButtonsPlaceholders = GetComponentsInChildren<ViewLevelButtonPlaceholder>(includeInactive: true).ToArray();

    /// <summary>Creates the buttons, hidden, once per view.</summary>
    public void Init()
    {
        RegisterWithContext();
        if (_buttons.Count > 0)
        {
            return;
        }

        foreach (var placeholder in ButtonsPlaceholders)
        {
            if (placeholder is null || MapViewFactory.CreateLevelButton(placeholder.Transform) is not { } button)
            {
                continue;
            }

            var levelId = placeholder.LevelId;
            _buttons[levelId] = button;
            button.SceneObject.SetActive(false);
            button.GetClickedIventHandler += _ => ButtonClickedEvent?.Invoke(levelId);
        }
    }

    /// <summary>Keeps the data and gives each button its record without redrawing it.</summary>
    public void SetData(MapLevelsData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        foreach (var item in data.LevelItems)
        {
            if (_buttons.TryGetValue(item.LevelId, out var button))
            {
                button.Data = item;
                button.Reset();
            }
        }
    }

    /// <summary>Redraws every button, rebuilds the markers and, when asked, marks the focused level.</summary>
    public void ApplyData(MapLevelsData data, bool showCurrentLevel)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        foreach (var item in data.LevelItems)
        {
            if (_buttons.TryGetValue(item.LevelId, out var button))
            {
                button.Init(item);
                button.Reset();
            }
        }

        if (showCurrentLevel)
        {
            ShowCurrentLevel();
        }

        RebuildMarkers(data);
    }

    public LevelButtonView? GetViewLevelButtonByLevelId(int levelId) => _buttons.GetValueOrDefault(levelId);

    /// <summary>Puts the idle effect on the focused level's button when it is open; otherwise nothing changes.</summary>
    public void ShowCurrentLevel()
    {
        if (_buttons.TryGetValue(MapModel.FocusedLevelId, out var button) && button.Data is { IsLocked: false, IsAllVersionsCompleted: false })
        {
            MakeIdle(button);
        }
    }

    private void MakeIdle(LevelButtonView button)
    {
        _idleButton?.Reset();
        _idleButton = button;
        if (MapViewFactory.GetLevelButtonEffect() is { } effect)
        {
            button.PlayIdleAnimation(effect);
        }
    }

    private void RebuildMarkers(MapLevelsData data)
    {
        var groups = new OrderedDictionary<int, List<ISocialUserVo?>>();
        if (data.LevelItems.Count > 0)
        {
            var last = data.LevelItems[^1].LevelId;
            foreach (var friend in data.FriendProgresses)
            {
                var key = Math.Min(friend.Level, last);
                if (!groups.TryGetValue(key, out var users))
                {
                    groups.Add(key, users = new List<ISocialUserVo?>());
                }

                users.Add(friend.User);
            }
        }

        if (_playerMarker.IsAlive())
        {
            EngineObject.Destroy(_playerMarker.SceneObject);
        }

        _playerMarker = null;
        foreach (var marker in _friendsMarkers.Values)
        {
            if (marker.IsAlive())
            {
                EngineObject.Destroy(marker.SceneObject);
            }
        }

        _friendsMarkers.Clear();
        foreach (var (level, users) in groups)
        {
            if (!_buttons.TryGetValue(level, out var button) || button.Transform.Parent is not { } placeholder)
            {
                continue;
            }

            if (MapViewFactory.CreateGuiComponent<FriendOnMapView>(placeholder.Parent ?? Transform) is not { } marker)
            {
                continue;
            }

            var mode = button.Data?.IsLevelVisibleOnMap == true ? DisplayMode.LevelShown : DisplayMode.LevelHidden;
            var origin = placeholder.LocalPosition;
            marker.Init(users, mode, MaxCount, Angle, Scale, Direction, origin + InitialPosition, origin + OpenedPosition);
            _friendsMarkers[level] = marker;
        }

        if (data.ShowPlayerIcon && _buttons.TryGetValue(data.LastOpenedLevelId, out var current)
            && MapViewFactory.CreateGuiComponent<PlayerOnMapView>(Transform) is { } player)
        {
            _playerMarker = player;
            if (PlayerModel.IsNowConnected)
            {
                // No social layer hands out the signed-in user yet; the photo then stays the default one.
                player.Init(null);
            }
            else
            {
                player.ClearAvatar();
            }

            player.Transform.Position = current.Transform.Position;
        }
    }
}
