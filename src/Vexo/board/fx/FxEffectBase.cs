using Vexo.Board.Model.Changes;
using Vexo.Content.Audio;

namespace Vexo.Board.Fx;

/// <summary>
/// The base of effects that wait for several sub-effects (a burst per piece, a flight, a score pop-up): the effect
/// sets <see cref="AllFxs"/> before any can end, every end adds to <see cref="FinishedFxs"/>, and each end that
/// makes the two equal calls <see cref="OnAllEffectsEnd"/>. A flight started later raises the count, so the two can
/// meet again.
/// </summary>
public abstract class FxEffectBase : FxBase
{
    /// <summary>The sound section every effect plays in.</summary>
    public const string AudioSection = "AudioSettings";

    private static readonly string[] CascadeSounds =
        ["1st_match", "cascade_2nd_match", "cascade_3nd_match", "cascade_4nd_match", "cascade_5nd_match"];

    /// <summary>Sub-effects that have ended.</summary>
    public int FinishedFxs { get; set; }

    /// <summary>Sub-effects the effect waits for.</summary>
    public int AllFxs { get; set; }

    /// <summary>The end of one sub-effect that needs nothing further.</summary>
    public void FinishSubFx()
    {
        FinishedFxs++;
        if (FinishedFxs == AllFxs)
        {
            OnAllEffectsEnd();
        }
    }

    /// <summary>The end of a change's sub-effect: its object is handed on first.</summary>
    public virtual void OnEffectEnds(Change change)
    {
        SetNextStage(change);
        FinishSubFx();
    }

    /// <summary>Hands the change's object on by the change's default action.</summary>
    public virtual void SetNextStage(Change change) => RunDefaultAction(change);

    /// <summary>What the effect does once every sub-effect has ended.</summary>
    public abstract void OnAllEffectsEnd();

    /// <summary>Starts the flight of the change's piece to its goal counter when a goal counts it; a conversion is
    /// counted as the kind it was. True when a flight was started.</summary>
    public bool TryRunFlyToUi(Change change)
    {
        ArgumentNullException.ThrowIfNull(change);
        var pair = ExtractData(change);
        var (type, color) = change is Conversion conversion ? (conversion.FromType, conversion.FromColor) : (change.Type, change.Color);
        if (pair.Data is not { } data)
        {
            return false;
        }

        var target = RequireEnvironment().GetQuestVisualPosition(type, color);
        if (target.IsEmpty)
        {
            return false;
        }

        AllFxs++;
        if (data.RunFlyToUiEffect(this, target.EffectType, target.TargetPosition, 0f, change.Color, FinishSubFx, null) is { } view)
        {
            AddEffect(view);
        }

        return true;
    }

    /// <summary>The match sound of the change's cascade step; the names cycle every five steps.</summary>
    public static void PlayCascadeSound(Change change)
    {
        ArgumentNullException.ThrowIfNull(change);
        if (CascadeSoundOf(change.Source.QueueCount) is { } sound)
        {
            PlaySound(sound);
        }
    }

    /// <summary>The cascade sound of a queue count, or null (counts below 1).</summary>
    public static string? CascadeSoundOf(int queueCount)
    {
        // The remainder keeps the dividend's sign: a count below 1 plays nothing.
        var n = (queueCount - 1) % 5;
        return n < 0 ? null : CascadeSounds[n];
    }

    /// <summary>Plays a sound of the effects' section.</summary>
    public static void PlaySound(string name) => AudioManager.Play(AudioSection, name);

    /// <summary>Whether the change's object is handed to this effect now.</summary>
    protected bool Owns(Change change) =>
        ReadyFieldObjectDatas.TryGetValue(change.Id, out var data) && ReferenceEquals(data.CurrentFx, this);
}
