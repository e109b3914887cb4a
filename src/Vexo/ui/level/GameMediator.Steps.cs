/*
 * Follows a level from the opening of the field to its result. OnOpenField finds the booster this
 * level unlocks and activates the view, after which a short delay leads to the booster tutorial.
 * Each move then locks the screen in OnStepStart, and OnStepEnd either unlocks it or starts an
 * ending. Endings are built as action queues in _gameResultQueue, so animations, delays and board
 * events finish in order before the result signal goes out.
 */
using Vexo.App.Actions;
using Vexo.App.Names;
using Vexo.Board.Model.Session;
using Vexo.Board.View;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Cheers;
using Vexo.Content.Audio;
using Vexo.Core.Actions;
using Vexo.Core.Timing;
using Vexo.Ui.Level.Tutorial;

namespace Vexo.Ui.Level;

public sealed partial class GameMediator
{
    public const string BossCheerSound = "skrath_words_appearing";
    public const string BossLaughSound = "skrath_laughing";

    /// <summary>What the boss and its health bar may play during a boss level.</summary>
    public static readonly IReadOnlyList<string> BossSounds =
        [BossProgressBar.HitSound1, BossProgressBar.HitSound2, BossProgressBar.FallingSound, BossCheerSound, BossLaughSound];

    /// <summary>The pause between a final step and the level's result, in real seconds; longer on a boss level.</summary>
    public const float ResultDelay = 0.4f;
    public const float BossResultDelay = 1f;

    /// <summary>How long the boss laughs over a lost level, in real seconds.</summary>
    public const float BossLaughDelay = 3.7f;

    /// <summary>The pause between the screen's activation and the booster tutorial, in real seconds.</summary>
    public const float BoosterTutorialDelay = 0.5f;

    private void OnOpenField()
    {
        _activeBoosterCell = null;
        _openedBoosterId = default;
        var levelId = PlayerModel.LastPlayedLevel.LevelId;
        // A booster is unlocked for free use just on the newest open level; replaying an earlier
        // one leaves the active cell null.
        if (levelId == PlayerModel.LastOpenedLevelId && GoodsModel.Boosters is not null
            && GoodsModel.GetBoosterByLevel(levelId) is { } opened)
        {
            _openedBoosterId = opened.BoosterId;
            // The boosters bar is searched first, then the abilities. If neither shows the booster
            // the cell stays null and no tutorial starts.
            _activeBoosterCell = (IBoosterCell?)View.BoostersBar?.Items.Find(c => c.Data?.BoosterId == opened.BoosterId)
                                 ?? View.CharactersBar?.Items.Find(c => c.Data?.BoosterId == opened.BoosterId);
            // The flag keeps a repeated OpenField from adding the handler twice. It is added
            // before Activate below, so the activation is not missed.
            if (!_waitsForActivation)
            {
                _waitsForActivation = true;
                View.OnActivateView.Add(OnViewActivated);
            }
        }

        View.StartCharacterAppearAnim(_isBossMode);
        View.Activate();
    }

    private void OnViewActivated()
    {
        View.OnActivateView.Remove(OnViewActivated);
        _waitsForActivation = false;
        if (_activeBoosterCell is not { } cell)
        {
            return;
        }

        View.BoostersBar?.DisableLayout();
        // Free mode lets the click handlers skip the stock or gold check until OnBoosterStart ends
        // it.
        cell.FreeMode = true;
        TimeoutUtils.AddTimeout(StartBoosterTutorial, BoosterTutorialDelay);
    }

    private void StartBoosterTutorial()
    {
        // The cell is checked again because the booster may have been used, or the field opened
        // anew, during the delay.
        if (_activeBoosterCell is { } cell)
        {
            TutorialFactory.Create<BoosterTutorial>([cell, _openedBoosterId.ToString().ToLowerInvariant()]);
        }
    }

    private void OnStepStart()
    {
        HideHand();
        Lock(true);
    }

    /// <summary>
    /// Bars and board change together, so a booster cannot be picked while a move is being played
    /// out.
    /// </summary>
    private void Lock(bool isLocked)
    {
        View.BoostersBar?.IsEnabled = !isLocked;
        View.CharactersBar?.IsEnabled = !isLocked;
        Dispatcher.Dispatch(FieldEnvironmentEvents.SetLock, isLocked);
    }

    private void HideHand() => View.TutorialHand?.Hide(View.InstanceId);

    private void OnStepEnd(object? payload)
    {
        if (payload is not StepEndArgs step)
        {
            return;
        }

        switch (step.StepResult)
        {
            case FieldStepResult.Win:
                PlayWin();
                break;
            case FieldStepResult.Continue:
                // This is the one branch that unlocks; after a win or any other result the lock
                // set by OnStepStart stays on.
                Lock(false);
                // A null key means this move earns no cheer.
                if (CheerfulKeys.ForMove(step.CascadePower, _isBossMode, Random) is { } key)
                {
                    Cheer(key);
                }

                break;
            // Any other result ends the level: LevelCompletedSignal carries it after 0.4 seconds,
            // or after 1 second on a boss level.
            default:
                var result = step.StepResult;
                _gameResultQueue = new ActionQueue();
                _gameResultQueue.Delay(_isBossMode ? BossResultDelay : ResultDelay);
                _gameResultQueue.InvokeMethod(() => LevelCompletedSignal.Dispatch(result));
                _gameResultQueue.Start();
                break;
        }
    }

    private void Cheer(string key)
    {
        if (_isBossMode)
        {
            AudioManager.Play(BossCheerSound);
        }

        View.CheerfulComponent?.Play(key, false, null);
    }

    /// <summary>
    /// Queues the win in order: the character's animation outside boss levels, the final cheer, the
    /// board's finalizing, and last the signal that completes the level.
    /// </summary>
    private void PlayWin()
    {
        _gameResultQueue = new ActionQueue();
        if (!_isBossMode)
        {
            // Later effects would otherwise set the character off on other animations over its
            // win.
            StopListeningToFx();
            _gameResultQueue.InvokeMethod(() => View.Character?.SetTrigger(nameof(AzzoAnimationTriggers.Win)));
        }

        View.SettingsButton?.Interactable = false;
        if (View.CheerfulComponent is { } cheerful)
        {
            _gameResultQueue.AddAction(new ShowCheerfulAction(cheerful, CheerfulKeys.Final, true));
        }

        // FinalizeStart is also heard by OnFinalizeStart here, which sets the shown moves to zero.
        // The win is signalled after this action, once the board has answered with FinalizeEnd.
        _gameResultQueue.AddAction(new EventDispatcherAction(Dispatcher, FieldEnvironmentEvents.FinalizeStart, FieldEnvironmentEvents.FinalizeEnd));
        _gameResultQueue.InvokeMethod(() => LevelCompletedSignal.Dispatch(FieldStepResult.Win));
        _gameResultQueue.Start();
    }

    private void OnShowLevelFailResult()
    {
        View.IsManualActivation = true;
        // An earlier ending may still be queued; it is destroyed so that its remaining steps do
        // not run beside this one.
        _gameResultQueue?.Destroy();
        _gameResultQueue = new ActionQueue();
        // The boss laughs over a real loss; a player who quit goes straight to the closing of the
        // field.
        if (_isBossMode && !LevelSessionModel.IsQuit)
        {
            AudioManager.Play(BossLaughSound);
            _gameResultQueue.InvokeMethod(() => View.Character?.SetBool(nameof(BossAnimationTriggers.Lose), true));
            _gameResultQueue.Delay(BossLaughDelay);
        }

        _gameResultQueue.AddAction(new EventDispatcherAction(Dispatcher, FieldEnvironmentEvents.CloseFieldStart, FieldEnvironmentEvents.CloseFieldEnd));
        // The loss is announced after the field has closed.
        _gameResultQueue.InvokeMethod(() =>
        {
            ShowLevelLoseSignal.Dispatch();
            View.ResetTriggers();
        });
        _gameResultQueue.Start();
    }

    private void OnFxStart(object? payload)
    {
        if (!_isBossMode && payload is FxType type)
        {
            View.PlayFxAnimation(type);
        }
    }

    /// <summary>
    /// The flag makes repeated calls harmless and shows whether the listener is still attached.
    /// </summary>
    private void StopListeningToFx()
    {
        if (_isListeningToFx)
        {
            _isListeningToFx = false;
            Dispatcher.RemoveListener(FieldEnvironmentEvents.FxStart, _onFxStart);
        }
    }

    private void OnFieldFxStart(object? payload)
    {
        if (payload is FieldFxType type)
        {
            View.PlayFieldAnimation(type);
        }
    }
}
