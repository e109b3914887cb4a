using System.Numerics;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Meta.Components;

/// <summary>
/// The pointing hand of tutorials. One owner at a time shows it; a second show while it is shown is ignored, and
/// only the owner that showed it hides it. It can follow a world object, drawn where that object shows on screen.
/// </summary>
public sealed class TutorialHand : Component
{
    /// <summary>The local depth at which a following hand is drawn.</summary>
    public const float FollowDepth = 5f;

    /// <summary>The trigger of the hand pointing at a level button of the map.</summary>
    public const string LevelButtonTrigger = "LevelButton";

    [NotCloned]
    private bool _isHandActive;

    [NotCloned]
    private Camera? _worldCamera;

    [NotCloned]
    private Transform? _followObjectTransform;

    [NotCloned]
    private int _currentHandler;

    /// <summary>The animator on the hand object.</summary>
    public Animator? HandAnimator { get; set; }

    public bool IsShown => _isHandActive;

    /// <summary>The id of the owner that showed the hand.</summary>
    public int CurrentHandler => _currentHandler;

    /// <summary>Shows the hand at a world point (its own depth kept) and plays the trigger.</summary>
    public void Show(int id, string trigger, Vector3 position, Action? callback)
    {
        if (_isHandActive)
        {
            return;
        }

        if (HandAnimator is { } hand)
        {
            // The hand's clips swipe its own node about its resting place: the node it stands under is moved, so
            // that the hand is at the point now and the swipes play from there.
            var current = hand.Transform.Position;
            var mover = ReferenceEquals(hand.Transform, Transform) ? hand.Transform : Transform;
            mover.Position += new Vector3(position.X - current.X, position.Y - current.Y, 0f);
        }

        Reveal(id, trigger, callback);
    }

    /// <summary>Shows the hand where it stands and plays the trigger.</summary>
    public void Show(int id, string trigger, Action? callback)
    {
        if (!_isHandActive)
        {
            Reveal(id, trigger, callback);
        }
    }

    /// <summary>Hides the hand when that owner showed it, and stops following.</summary>
    public void Hide(int id)
    {
        if (!_isHandActive || id != _currentHandler)
        {
            return;
        }

        if (HandAnimator is { IsDestroyed: false } hand)
        {
            hand.SceneObject.SetActive(false);
        }

        _isHandActive = false;
        _followObjectTransform = null;
    }

    /// <summary>Keeps the hand over the target, seen through the world camera, from now on.</summary>
    public void FollowByObject(Transform target, Camera worldCamera)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(worldCamera);
        _followObjectTransform = target;
        _worldCamera = worldCamera;
        UpdatePosition();
    }

    protected override void Update() => UpdatePosition();

    private void Reveal(int id, string trigger, Action? callback)
    {
        _isHandActive = true;
        _currentHandler = id;
        if (HandAnimator is { } hand)
        {
            hand.SceneObject.SetActive(true);
            hand.SetTrigger(trigger);
        }

        callback?.Invoke();
    }

    private void UpdatePosition()
    {
        if (_followObjectTransform is null)
        {
            return;
        }

        if (_followObjectTransform.IsDestroyed || !_worldCamera.IsAlive())
        {
            return;
        }

        var screen = _worldCamera.WorldToScreenPoint(_followObjectTransform.Position);
        if (GetComponentInParent<Canvas>() is not null)
        {
            // A canvas lays its elements out in screen pixels: the screen point is already the place.
            Transform.Position = screen with { Z = Transform.Position.Z };
        }
        else if (Camera.Main is { } main)
        {
            Transform.Position = main.ScreenToWorldPoint(screen);
        }
        else
        {
            return;
        }

        Transform.SetLocalZ(FollowDepth);
    }
}
