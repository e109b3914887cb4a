using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>A decoration that comes up once, when the wave reaches it, if its object has ever been active.</summary>
public abstract class SingleTaskGrovable : MapGrovableBase
{
    [NotCloned]
    private bool _played;

    [NotCloned]
    private bool _awoken;

    /// <summary>Whether the decoration has come up.</summary>
    public bool IsPlayed => _played;

    public override void UpdateView()
    {
        if (!_awoken || _played)
        {
            return;
        }

        if (ConversionProgress >= ProgressWaveValue && ConversionProgress != 0f)
        {
            _played = true;
            SetEnabled();
            PlayAppearSound();
        }
    }

    public override void SetFinished() => _played = true;

    public override void SetDisabled() => _played = false;

    /// <summary>Runs when the object first becomes active.</summary>
    protected virtual void OnActivated() => _awoken = true;

    /// <summary>Makes the decoration come up.</summary>
    protected abstract void SetEnabled();

    protected override void OnEnable()
    {
        if (!_awoken)
        {
            OnActivated();
        }
    }
}
