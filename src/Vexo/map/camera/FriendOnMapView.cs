using System.Numerics;
using TarviskCore.Gui.Components.UserAvatar;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;
using Vexo.Player.Models;

namespace Vexo.Map.Camera;

/// <summary>
/// The friends who reached a level: a stack of their photos with an arrow beside the level's button. Tapping a
/// photo fans the stack out upward and names the tapped friend; a release anywhere else folds it back. The timers run
/// in real time and the photo moves ignore the time scale, so a paused game still opens and folds the stack.
/// </summary>
[ExecutionOrder(50)]
public sealed class FriendOnMapView : Component
{
    /// <summary>The vertical spacing of the first three photos of a folded stack.</summary>
    public const int ClosedOffset = 15;

    /// <summary>The vertical spacing of an open stack's photos and of the name label.</summary>
    public const int OpenedOffset = 125;

    private const int FoldedPhotos = 3;

    [NotCloned]
    private readonly List<UserAvatarLoader> _avatarImages = new();

    [NotCloned]
    private readonly List<ISocialUserVo?> _friends = new();

    [NotCloned]
    private OpeningStage _opentingStage;

    [NotCloned]
    private bool _isHideRequested;

    [NotCloned]
    private bool _iconClicked;

    private float _direction;
    private Vector3 _initialPostion;
    private Vector3 _openedPosition;

    [NotCloned]
    private Action? _opened;

    [NotCloned]
    private Action? _closed;

    /// <summary>The template of one photo, with a button and a box collider.</summary>
    public UserAvatarLoader? AvatarBlueprint { get; set; }

    public Transform? ArrowTransform { get; set; }

    /// <summary>The selected friend's first name.</summary>
    public TextRenderer? NameText { get; set; }

    public OpeningStage Stage => _opentingStage;

    /// <summary>The photos, index 0 first.</summary>
    public IReadOnlyList<UserAvatarLoader> AvatarImages => _avatarImages;

    /// <summary>True in a frame in which the primary mouse button was released, or the first touch ended.</summary>
    public static bool IsScreenClicked =>
        Input.GetMouseButtonUp(0) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == Engine.Inputs.TouchPhase.Ended);

    public void Init(IReadOnlyList<ISocialUserVo?> friends, DisplayMode displayMode, int maxAvatarCount, float angle, float size,
        float direction, Vector3 initialPosition, Vector3 openedPosition)
    {
        ArgumentNullException.ThrowIfNull(friends);
        if (NameText is not null)
        {
            NameText.Text = string.Empty;
        }

        _friends.Clear();
        _friends.AddRange(friends);
        _direction = direction;
        _initialPostion = initialPosition;
        _openedPosition = openedPosition;
        Transform.LocalPosition = PositionOf(displayMode);
        Transform.LocalEulerAngles = new Vector3(angle, 180f, 0f);
        Transform.LocalScale = new Vector3(size);
        if (ArrowTransform is not null)
        {
            ArrowTransform.LocalEulerAngles = new Vector3(0f, 0f, ArrowAngle(displayMode));
        }

        var count = Math.Min(friends.Count, maxAvatarCount);
        for (var i = _avatarImages.Count - 1; i >= count; i--)
        {
            EngineObject.Destroy(_avatarImages[i].SceneObject);
            _avatarImages.RemoveAt(i);
        }

        for (var i = _avatarImages.Count; i < count && AvatarBlueprint is not null; i++)
        {
            _avatarImages.Add(MakePhoto(i));
        }

        for (var i = 0; i < count; i++)
        {
            _avatarImages[i].PhotoUrl = _friends[i]?.PhotoUrl;
        }
    }

    /// <summary>Walks the marker to the mode's position and turns its arrow.</summary>
    public void ChangeMode(DisplayMode displayMode)
    {
        Tweens.LocalMove(Transform, PositionOf(displayMode), 0.5f);
        if (ArrowTransform is not null)
        {
            Tweens.LocalRotate(ArrowTransform, new Vector3(0f, 0f, ArrowAngle(displayMode)), 0.2f);
        }
    }

    /// <summary>A photo was tapped.</summary>
    public void OnButtonClick(int id)
    {
        _iconClicked = true;
        if (_opentingStage != OpeningStage.Closed)
        {
            Changename(id);
            return;
        }

        _opentingStage = OpeningStage.InProgress;
        MovePhotos(static i => OpenedOffset * i);
        TimeoutUtils.AddTimeout(_opened ??= () => _opentingStage = OpeningStage.Opened, (_avatarImages.Count - 1) / 10f);
        if (_avatarImages.Count == 1)
        {
            Changename(0);
        }
    }

    /// <summary>Names friend <paramref name="id"/> beside photo <paramref name="id"/> of the open stack.</summary>
    public void Changename(int id)
    {
        if (NameText is null)
        {
            return;
        }

        var position = NameText.Transform.LocalPosition;
        NameText.Transform.LocalPosition = position with { Y = OpenedOffset * id };
        NameText.Text = id < _friends.Count ? _friends[id]?.FirstName ?? string.Empty : string.Empty;
    }

    protected override void LateUpdate()
    {
        if (_iconClicked)
        {
            // The release that tapped a photo does not fold the stack.
            _iconClicked = false;
            return;
        }

        if (!IsScreenClicked && !_isHideRequested)
        {
            return;
        }

        switch (_opentingStage)
        {
            case OpeningStage.Opened:
                if (NameText is not null)
                {
                    NameText.Text = string.Empty;
                }

                _opentingStage = OpeningStage.InProgress;
                _isHideRequested = false;
                MovePhotos(static i => i < FoldedPhotos ? ClosedOffset * i : 0);
                TimeoutUtils.AddTimeout(_closed ??= () => _opentingStage = OpeningStage.Closed, (_avatarImages.Count - 1) / 10f);
                break;
            case OpeningStage.InProgress:
                _isHideRequested = true;
                break;
        }
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(Transform);
        if (_opened is not null)
        {
            TimeoutUtils.RemoveTimeout(_opened);
        }

        if (_closed is not null)
        {
            TimeoutUtils.RemoveTimeout(_closed);
        }
    }

    private UserAvatarLoader MakePhoto(int index)
    {
        var photo = SceneObject.Instantiate(AvatarBlueprint!, Transform);
        photo.SceneObject.SetActive(true);
        // Each new photo goes behind those made before it.
        photo.Transform.SetAsFirstSibling();
        photo.Transform.LocalPosition = new Vector3(0f, index < FoldedPhotos ? ClosedOffset * index : 0f, 0f);
        if (photo.TryGetComponent<SpriteRenderer>(out var picture))
        {
            picture.SortingOrder -= index;
        }

        if (photo.TryGetComponent<BoxCollider>(out var collider))
        {
            collider.Center = new Vector3(0f, 0f, -110f - (10f * index));
        }

        if (photo.TryGetComponent<Button>(out var button))
        {
            button.OnClick.AddListener(() => OnButtonClick(index));
        }

        return photo;
    }

    private void MovePhotos(Func<int, float> height)
    {
        for (var i = 1; i < _avatarImages.Count; i++)
        {
            Tweens.LocalMoveY(_avatarImages[i].Transform, height(i), i / 10f).WithUnscaledTime();
        }
    }

    private Vector3 PositionOf(DisplayMode mode) => mode == DisplayMode.LevelShown ? _openedPosition : _initialPostion;

    private float ArrowAngle(DisplayMode mode) => mode == DisplayMode.LevelShown ? (_direction > 0f ? 0f : 180f) : 90f;
}
