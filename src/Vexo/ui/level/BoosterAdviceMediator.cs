/*
 * Fills the booster advice window on registration with texts, an optional animated preview and an
 * optional voice line. The preview's animation waits until the window has finished its transition
 * in, and removal drops that listener and stops the voice.
 */
using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Engine.Animation;
using Vexo.Engine.Audio;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>Names and previews the advised booster and plays its voice line.</summary>
public sealed class BoosterAdviceMediator : Mediator
{
    public const string ActiveTrigger = "Active";

    private readonly Action _onTransitionIn;
    private Animator? _animator;
    private AudioSource? _audioSource;

    /// <summary>
    /// Kept in a field so that OnRemove can unregister the same delegate; it reads _animator when
    /// it fires, not when it is built.
    /// </summary>
    public BoosterAdviceMediator() => _onTransitionIn = () => _animator?.SetTrigger(ActiveTrigger);

    [Inject]
    public BoosterAdviceWindow View { get; set; } = null!;

    public override void OnRegister()
    {
        // Options that are not a BoosterType fall back to the enum's zero value.
        var type = View.Options is BoosterType kind ? kind : default;
        BoosterWindowParts.SetTexts(type, View.Title, View.Description);
        if (GuiConfigFactory.GetBoosterPreview(type)?.Blueprint is { } blueprint && View.IconHolder is not null)
        {
            var preview = blueprint.Instantiate(View.IconHolder.Transform);
            preview.Transform.LocalPosition = Vector3.Zero;
            _animator = preview.GetComponent<Animator>();
            View.TransitionInCompleteSignal.AddOnce(_onTransitionIn);
        }

        if (BoosterWindowParts.VoiceLine(type, isAdvice: true) is { } voice)
        {
            _audioSource = AudioManager.Play(voice);
        }
    }

    public override void OnRemove()
    {
        View.TransitionInCompleteSignal.RemoveListener(_onTransitionIn);
        _audioSource?.Stop();
    }
}
