using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;
using Vexo.Net.Messages;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Meta.Components;

/// <summary>
/// The level screen's overlay while a booster or a character ability is being aimed: the booster's icon, its
/// description and a blackout whose click (outside free mode) asks to cancel the aiming.
/// </summary>
public sealed class BoosterActivatePanel : Component
{
    public const string DescriptionKeyPrefix = "booster_description_";
    public const string CharacterActivateTrigger = "CharacterActivate";
    public const string BoosterActivateTrigger = "BoosterActivate";
    public const string BoosterDeactivateTrigger = "BoosterDeactivate";

    /// <summary>How long the icon stays after <see cref="Hide"/>, in real seconds, while the overlay plays out.</summary>
    public const float IconRemoveDelay = 0.2f;

    [NotCloned]
    private SceneObject? _iconBlueprint;

    [NotCloned]
    private bool _isBlackoutHooked;

    /// <summary>Raised by a click on the blackout while a booster is shown outside free mode.</summary>
    public event Action? OnBlackoutClick;

    public LocaleLabel? DescriptionLabel { get; set; }

    public Image? Blackout { get; set; }

    public Button? BlackoutButton { get; set; }

    public Transform? IconHolder { get; set; }

    public Animator? Animator { get; set; }

    /// <summary>The icon made by the last <see cref="Show"/>, until it is removed.</summary>
    public SceneObject? Icon => _iconBlueprint.IsAlive() ? _iconBlueprint : null;

    public void Show(BoosterType booster, bool isCharacter, bool isFree)
    {
        RemoveIcon(_iconBlueprint);
        if (GuiConfigFactory.GetBoosterIconConfig(booster)?.IconBlueprint is { } blueprint)
        {
            _iconBlueprint = SceneObject.Instantiate(blueprint, IconHolder);
            _iconBlueprint.SetActive(true);
        }

        if (DescriptionLabel is not null)
        {
            DescriptionLabel.SetTextByKey(DescriptionKeyPrefix + booster.ToString().ToLowerInvariant());
            DescriptionLabel.RaycastTarget = false;
        }

        Animator?.SetTrigger(isCharacter ? CharacterActivateTrigger : BoosterActivateTrigger);
        UnhookBlackout();
        if (!isFree && BlackoutButton is not null)
        {
            BlackoutButton.OnClick.AddListener(RaiseBlackoutClick);
            _isBlackoutHooked = true;
        }
    }

    public void Hide()
    {
        if (_iconBlueprint is { } icon)
        {
            _iconBlueprint = null;
            TimeoutUtils.AddTimeout(RemoveIcon, IconRemoveDelay, icon);
        }

        Animator?.SetTrigger(BoosterDeactivateTrigger);
        UnhookBlackout();
    }

    protected override void OnDestroy()
    {
        UnhookBlackout();
        if (Blackout is not null)
        {
            Tweens.Kill(Blackout);
        }
    }

    private static void RemoveIcon(SceneObject? icon)
    {
        if (icon.IsAlive())
        {
            EngineObject.Destroy(icon);
        }
    }

    private void RaiseBlackoutClick() => OnBlackoutClick?.Invoke();

    private void UnhookBlackout()
    {
        if (_isBlackoutHooked)
        {
            BlackoutButton?.OnClick.RemoveListener(RaiseBlackoutClick);
            _isBlackoutHooked = false;
        }
    }
}
