/*
 * Connects the give-up window's two buttons to the level session. Registration adds the click
 * handlers and reports the opening, and removal takes the same handlers off. Giving up marks the
 * session as quit, dispatches a lost result and then closes the window; continuing only reports
 * the click and closes it.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Analytics.Service;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals.Level;

namespace Vexo.Ui.Level;

/// <summary>Give up loses the level once; Continue closes the window.</summary>
public sealed class GiveUpMediator : Mediator
{
    public const string OpenEvent = "GiveUp window open";
    public const string ContinueEvent = "GiveUp continue click";

    private readonly Action _onGiveUp;
    private readonly Action _onContinue;

    public GiveUpMediator()
    {
        // Kept in fields so that OnRemove passes the very delegates that OnRegister added.
        _onGiveUp = OnGiveUpClick;
        _onContinue = OnCloseClick;
    }

    [Inject]
    public GiveUpWindow View { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public LevelCompletedSignal LevelCompletedSignal { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    public override void OnRegister()
    {
        View.GiveUpButton?.OnClick.AddListener(_onGiveUp);
        View.ContinueButton?.OnClick.AddListener(_onContinue);
        Analytics.CustomEvent(OpenEvent, new AnalyticParams());
    }

    public override void OnRemove()
    {
        View.GiveUpButton?.OnClick.RemoveListener(_onGiveUp);
        View.ContinueButton?.OnClick.RemoveListener(_onContinue);
    }

    private void OnGiveUpClick()
    {
        // A second tap, before the window has gone, must not lose the level twice.
        if (View.GiveUpButton is { } giveUp && !giveUp.Interactable)
        {
            return;
        }

        // Disabling comes before the dispatch: the guard above reads this flag, so a repeated
        // click returns without a second lost result.
        SetButtons(false);
        // Set ahead of the dispatch, so the signal's listeners already find the session marked as
        // quit.
        LevelSessionModel.IsQuit = true;
        LevelCompletedSignal.Dispatch(FieldStepResult.Lose);
        View.CloseView();
    }

    private void OnCloseClick()
    {
        Analytics.CustomEvent(ContinueEvent, new AnalyticParams());
        View.CloseView();
    }

    private void SetButtons(bool interactable)
    {
        foreach (var button in new[] { View.GiveUpButton, View.ContinueButton })
        {
            if (button is not null)
            {
                button.Interactable = interactable;
            }
        }
    }
}
