/*
 * Plays the timed state changes of a level button. Each public method sets an animator trigger and
 * plays a sound, redraws the record held in Data through Init, and ends by running the caller's
 * callback after a short delay. Data must be set before any of them is called. The delays go
 * through After, so destroying the button drops the steps still waiting, callbacks included.
 */
namespace Vexo.Map;

public sealed partial class LevelButtonView
{
    public void PlayUnlockAnimation(Action? callback)
    {
        var data = Data!;
        ChangeButtonEffect(UnlockState);
        Play(AssetConfig?.LevelUnlockSound);
        After(0.25f, () =>
        {
            // The lock is lifted only at 0.25 s, so the animation starts on the locked mesh and
            // Init swaps in the open one midway.
            data.IsLocked = false;
            Init(data);
        });
        After(0.5f, () =>
        {
            Effect = null;
            callback?.Invoke();
        });
    }

    /// <summary>Adds one completed version: "Gold" when it completes the last, else "Medal". The coin and puzzle
    /// steps run at 0.1 s; the completion call comes at 0.5 s.</summary>
    public void PlayCompleteAnimation(Action? spawnCoins, Action? collectPuzzle, Action? callback)
    {
        var data = Data!;
        // Tested before the delayed increment: with 3 versions and 2 completed, 2 + 1 == 3 takes
        // the gold path, while 1 completed takes the medal path.
        if (data.CompletedVersion + 1 == data.VersionCount)
        {
            ChangeButtonEffect(GoldState);
            After(0.1f, () =>
            {
                data.CompletedVersion++;
                data.IsAllVersionsCompleted = data.CompletedVersion == data.VersionCount;
                Play(AssetConfig?.AddMedalSound);
                // Runs before Init, because Init draws the puzzle icon from the flag this clears.
                CollectPuzzle(data, collectPuzzle);
                Init(data);
                spawnCoins?.Invoke();
            });
            After(0.55f, () =>
            {
                Play(AssetConfig?.BecomeGoldSound);
                Init(data);
            });

            // Tied to the button like its other delays, so a destroyed button never calls back.
            After(0.5f, () => callback?.Invoke());
            return;
        }

        ChangeButtonEffect(MedalState);
        After(0.1f, () =>
        {
            data.CompletedVersion++;
            Play(AssetConfig?.AddMedalSound);
            Init(data);
            spawnCoins?.Invoke();
        });
        if (collectPuzzle is not null)
        {
            After(0.1f, () =>
            {
                CollectPuzzle(data, collectPuzzle);
                Init(data);
            });
        }

        After(0.5f, () =>
        {
            Effect = null;
            callback?.Invoke();
        });
    }

    public void PlayAppearAnimation(Action? callback)
    {
        var data = Data!;
        // Must be set before Init, which deactivates the object of a level that is not visible.
        data.IsLevelVisibleOnMap = true;
        Init(data);
        _animator?.SetTrigger(ShowState);
        Play(AssetConfig?.LevelShowSound);
        After(0.2f, () => callback?.Invoke());
    }

    public void PlayChangeStateAnimation(Action? callback)
    {
        var data = Data!;
        _animator?.SetTrigger(MedalState);
        Play(AssetConfig?.LevelShowSound);
        After(0.2f, () =>
        {
            Init(data);
            callback?.Invoke();
        });
    }

    public void PlayPuzzleAppearAnimation(Action? callback)
    {
        _animator?.SetTrigger(PuzzleAppearState);
        Play(AssetConfig?.LevelShowSound);
        Init(Data!);
        After(0.2f, () => callback?.Invoke());
    }

    private static void CollectPuzzle(ViewLevelButtonData data, Action? collectPuzzle)
    {
        // Without a collect step the puzzle stays on the record and its icon stays shown.
        if (collectPuzzle is null)
        {
            return;
        }

        data.HasPuzzle = false;
        collectPuzzle();
    }
}
