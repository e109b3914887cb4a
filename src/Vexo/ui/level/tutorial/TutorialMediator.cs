/*
 * Drives a TutorialView from registration to removal. OnRegister reports the screen, applies any
 * TutorialArgs, then arms the ways to close: timeout, tap zone and hit button. Each closing
 * handler calls PutBack before CloseView, and OnRemove unhooks everything and calls PutBack again
 * for closes that came from elsewhere. The lifted object's former parent, local position and
 * sibling index are shared between Apply and PutBack.
 */
using System.Globalization;
using System.Numerics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.Content.Audio;
using Vexo.Core.Timing;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Services;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>
/// Runs a tutorial overlay: marks the tutorial done (the booster tutorial excepted), places the hole and the text,
/// lifts the hit button above the darkness and puts it back however the overlay closes.
/// </summary>
public sealed class TutorialMediator : Mediator
{
    public const string CloseSound = "close_button_pressed";

    /// <summary>The local depth of the lifted object, above the blackout.</summary>
    public const float LiftedDepth = 2f;

    /// <summary>
    /// One delegate instance serves both AddTimeout and RemoveTimeout.
    /// </summary>
    private readonly Action _onTimeout;
    private Button? _hitButton;
    private Transform? _lifted;
    private Transform? _liftedParent;
    private Vector3 _liftedPlace;
    private int _liftedIndex;

    public TutorialMediator()
    {
        _onTimeout = OnTimeout;
    }

    [Inject]
    public TutorialView View { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    public override void OnRegister()
    {
        // Options of another type, such as the boxed id from ShowTutorialCommand, give null here,
        // so the template's text stays and the blackout remains inactive.
        var args = View.Options as TutorialArgs;
        if (View.ScreenId != TutorialEnum.Boosters)
        {
            PlayerService.CompleteTutorial((int)View.ScreenId);
        }

        AnalyticService.TrackTutorialScreen(View.ScreenId);
        if (args is not null)
        {
            Apply(args);
        }

        if (View.HideDelay > 0f)
        {
            TimeoutUtils.AddTimeout(_onTimeout, View.HideDelay);
        }

        // Taps count only once the opening transition has completed.
        if (View.HitZone is not null)
        {
            View.TransitionInCompleteSignal.AddOnce(ListenToTaps);
        }
    }

    /// <summary>
    /// Also runs when the overlay closes before its transition ends or its timeout fires, so it
    /// undoes each hook whether or not it was used.
    /// </summary>
    public override void OnRemove()
    {
        TimeoutUtils.RemoveTimeout(_onTimeout);
        _hitButton?.OnClick.RemoveListener(OnHitButton);
        View.TransitionInCompleteSignal.RemoveListener(ListenToTaps);
        if (View.HitZone is { } zone)
        {
            zone.OnSingleClick -= OnTap;
        }

        PutBack();
    }

    private void Apply(TutorialArgs args)
    {
        if (View.Blackout is { } blackout)
        {
            blackout.SceneObject.SetActive(true);
            blackout.SetCirclePosition(args.Target.X, args.Target.Y);
        }

        if (View.Text is { } text)
        {
            if (!string.IsNullOrEmpty(args.TextKey))
            {
                text.SetTextByKey(args.TextKey, args.KeyOptions);
            }
            else if (args.KeyOptions is { } options)
            {
                // Options without a key fill the template's own text, and the first one is also
                // shown alone in the second label.
                text.SetTextByKey(text.Key ?? string.Empty, options);
                if (View.AdditonalLabel is { } extra && options.Length > 0)
                {
                    extra.Text = Convert.ToString(options[0], CultureInfo.CurrentCulture) ?? string.Empty;
                }
            }
        }

        if (args.HitButton is not { } button)
        {
            return;
        }

        _hitButton = button;
        button.Interactable = true;
        button.OnClick.AddListener(OnHitButton);
        _lifted = args.ForegroundObject?.Transform ?? button.Transform;
        // Parent, position and index must be read before SetParent below changes them.
        _liftedParent = _lifted.Parent;
        _liftedPlace = _lifted.LocalPosition;
        _liftedIndex = _lifted.SiblingIndex;
        // Moving beside the overlay with the world position kept leaves the object where it was on
        // screen; only its local depth is then replaced.
        _lifted.SetParent(View.Transform.Parent, true);
        var local = _lifted.LocalPosition;
        _lifted.LocalPosition = new Vector3(local.X, local.Y, LiftedDepth);
    }

    private void ListenToTaps()
    {
        if (View.HitZone is { } zone)
        {
            zone.TargetCamera = Camera.Main;
            zone.OnSingleClick += OnTap;
        }
    }

    private void OnTap(Vector3 world, Vector2 screen)
    {
        PutBack();
        TimeoutUtils.RemoveTimeout(_onTimeout);
        AudioManager.Play(CloseSound);
        View.CloseView();
    }

    private void OnHitButton()
    {
        PutBack();
        View.CloseView();
    }

    private void OnTimeout()
    {
        PutBack();
        View.CloseView();
    }

    /// <summary>The lifted object goes back to its former parent, in its former place and depth.</summary>
    private void PutBack()
    {
        // Either object may have been destroyed while the overlay was open; then nothing is moved.
        if (_lifted is { IsDestroyed: false } lifted && _liftedParent is { IsDestroyed: false } parent)
        {
            // The index is set last, since it only has meaning under the former parent.
            lifted.SetParent(parent, false);
            lifted.LocalPosition = _liftedPlace;
            lifted.SetSiblingIndex(_liftedIndex);
        }

        // Clearing the fields makes the second call, from OnRemove, do nothing.
        _lifted = null;
        _liftedParent = null;
    }
}
