using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>
/// A decoration that grows as its stage opens. The terrain drives it by one value, the conversion progress (0 bare,
/// 3 fully converted), and two states: finished (its stage is reached) and disabled (its stage lies ahead).
/// </summary>
public abstract class MapGrovableBase : Component
{
    /// <summary>A wave value at or above this marks a decoration that always shows its full growth.</summary>
    public const float AlwaysGrown = 100500f;

    private float _conversionProgress;

    /// <summary>The progress at which the wave reaches this decoration.</summary>
    public float ProgressWaveValue { get; set; }

    /// <summary>Played when the decoration comes up during a conversion, when it is in the map camera's view.</summary>
    public SoundSettings? AppearSound { get; set; }

    [field: NotCloned]
    public bool IsInited { get; private set; }

    /// <summary>The last progress set; setting it updates the view.</summary>
    public float ConversionProgress
    {
        get => _conversionProgress;
        set
        {
            _conversionProgress = value;
            UpdateView();
        }
    }

    public virtual void Init()
    {
        if (IsInited)
        {
            throw new InvalidOperationException("Cannot init growable more than once");
        }

        IsInited = true;
    }

    public abstract void SetDisabled();

    public abstract void SetFinished();

    public abstract void UpdateView();

    /// <summary>How far the decoration has grown: over one unit of progress from its wave value.</summary>
    protected float Growth => ProgressWaveValue >= AlwaysGrown ? 1f : Math.Clamp(_conversionProgress - ProgressWaveValue, 0f, 1f);

    protected void PlayAppearSound()
    {
        if (AppearSound is not null && CameraUtils.WorldCamera is not null && CameraUtils.IsObjectInFocusCamera(Transform))
        {
            AudioManager.Play(AppearSound);
        }
    }
}
