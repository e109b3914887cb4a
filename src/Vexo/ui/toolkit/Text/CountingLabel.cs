using System.Collections;
using System.Globalization;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// A number that rolls to each new value over <see cref="Duration"/> seconds of real time (unaffected by the game's
/// time scale), starting from the number shown. The very first value shows at once unless
/// <see cref="StartWithDefault"/> is set, in which case it is counted to from -1.
/// </summary>
public sealed class CountingLabel : Component
{
    public const string ActiveTrigger = "Active";

    /// <summary>What <see cref="_currentValue"/> holds while nothing has been shown.</summary>
    private const int NothingShown = -1;

    private int _count;
    private int _currentValue = NothingShown;

    public Label? Label { get; set; }

    /// <summary>Told "Active" when a count starts; optional.</summary>
    public Animator? Animator { get; set; }

    /// <summary>Seconds a count takes.</summary>
    public float Duration { get; set; } = 1f;

    public bool StartWithDefault { get; set; }

    /// <summary>The value counted to; writing it starts a count (or shows the first value at once).</summary>
    public int Count
    {
        get => _count;
        set
        {
            _count = value;
            if (_currentValue == NothingShown && !StartWithDefault)
            {
                ShowFinal(value);
                return;
            }

            Animator?.SetTrigger(ActiveTrigger);
            StopAllRoutines();

            // A hidden label cannot run its count: it shows the value, so it is right when it appears.
            if (!IsActiveAndEnabled)
            {
                ShowFinal(value);
                return;
            }

            StartRoutine(CountTo(value));
        }
    }

    /// <summary>The number shown now.</summary>
    public int CurrentValue => _currentValue;

    private IEnumerator CountTo(int target)
    {
        var start = _currentValue;
        var elapsed = 0f;
        while (elapsed < Duration)
        {
            var t = Math.Clamp(elapsed / Duration, 0f, 1f);
            _currentValue = (int)(start + (((float)target - start) * t));
            Show(_currentValue);
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }

        ShowFinal(target);
    }

    private void ShowFinal(int value)
    {
        _currentValue = value;
        _count = value;
        Show(value);
    }

    private void Show(int value)
    {
        if (Label is not null)
        {
            Label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
