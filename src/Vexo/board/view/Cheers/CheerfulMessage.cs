using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Cheers;

/// <summary>One cheerful message on screen: a label and the animator that pops it up; its state's exit ends it.</summary>
public sealed class CheerfulMessage : Component
{
    [NotCloned]
    private Action<CheerfulMessage>? _onAnimationFinished;

    [NotCloned]
    private Action? _onExit;

    public TextRenderer? Label { get; set; }

    public Animator? Animator { get; set; }

    /// <summary>Stores the callback and hears the exit of the animator's state.</summary>
    public void Init(Action<CheerfulMessage> callback)
    {
        _onAnimationFinished = callback;
        if (Animator is { } animator)
        {
            Unregister();
            _onExit = () => _onAnimationFinished?.Invoke(this);
            AnimatorEventLinker.RegisterExitCallback(animator, _onExit);
        }
    }

    protected override void OnDisable() => Unregister();

    private void Unregister()
    {
        if (Animator is { } animator && _onExit is { } exit)
        {
            AnimatorEventLinker.UnregisterExitCallback(animator, exit);
            _onExit = null;
        }
    }
}
