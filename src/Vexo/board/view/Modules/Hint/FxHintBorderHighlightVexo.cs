/*
 * Turns an assigned state into an animator trigger for one outline edge and tells its owner,
 * passing itself, when the animator's state is left. Setting CurrentState goes through the
 * inherited StartPlayback, which does nothing without an animator. The exit callback is registered
 * in Awake and unregistered in OnDestroy.
 */
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Modules.Hint;

/// <summary>The game's outline edge: its owner shows it ("APPEAR") and hides it ("DISAPPEAR") through its state, and
/// hears when its animator's state is left.</summary>
public sealed class FxHintBorderHighlightVexo : FxHintBorderHighlight
{
    public const string AppearTrigger = "APPEAR";

    public const string DisappearTrigger = "DISAPPEAR";

    /// <summary>
    /// A new edge starts as Paused without having fired "DISAPPEAR", since only the setter fires
    /// triggers.
    /// </summary>
    [NotCloned]
    private HintState _currentState = HintState.Paused;

    [NotCloned]
    private Action<FxHintBorderHighlightVexo>? _onTurnedOff;

    [NotCloned]
    private Action? _exitCallback;

    public Action<FxHintBorderHighlightVexo>? OnTurnedOff
    {
        get => _onTurnedOff;
        set => _onTurnedOff = value;
    }

    public HintState CurrentState
    {
        get => _currentState;
        set
        {
            // Equal values are not filtered out, so assigning Playing twice fires "APPEAR" twice.
            _currentState = value;
            switch (value)
            {
                case HintState.Playing:
                    StartPlayback(AppearTrigger);
                    break;
                case HintState.Paused:
                    StartPlayback(DisappearTrigger);
                    break;
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (Animator is { } animator)
        {
            // Kept in a field because unregistering needs the same delegate instance.
            _exitCallback = () => _onTurnedOff?.Invoke(this);
            AnimatorEventLinker.RegisterExitCallback(animator, _exitCallback);
        }
    }

    protected override void OnDestroy()
    {
        if (Animator is { } animator && _exitCallback is { } callback)
        {
            AnimatorEventLinker.UnregisterExitCallback(animator, callback);
        }

        base.OnDestroy();
    }
}
