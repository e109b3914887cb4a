/*
 * Pulses the scale of one piece and reports through the inherited done flag when the tween is
 * killed. StartPlayback captures the piece's scale and rotation, and StopPlayback writes them
 * back, so a start on the same piece has to come first.
 */
using System.Numerics;
using Vexo.Board.View.Objects;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Board.View.Modules.Hint;

/// <summary>The pulse of a piece of the hinted pattern: it swells a little twice; a stop puts it back exactly.</summary>
public sealed class FxHintShakeObject : FxHint
{
    public const float PulseScale = 1.05f;

    public const float PassSeconds = 0.25f;

    /// <summary>
    /// An even count ends the yoyo at the starting scale: 1, 1.05, 1, 1.05, 1, in 4 passes of 0.25
    /// s, or 1 s in all.
    /// </summary>
    public const int Loops = 4;

    [NotCloned]
    private Vector3 _initialScale;

    [NotCloned]
    private Quaternion _initialRotation;

    [NotCloned]
    private FieldObjectData? _objectData;

    public FieldObjectData? ObjectData
    {
        get => _objectData;
        set => _objectData = value;
    }

    /// <summary>Authored; not read.</summary>
    public float DelayBetweenAnimations { get; set; } = 2f;

    public override void StartPlayback()
    {
        // Cleared first, because the setter reports only changes and the later true would
        // otherwise go unheard.
        IsDone = false;
        if (_objectData?.GetTransform(true) is { } node)
        {
            _initialScale = node.LocalScale;
            _initialRotation = node.LocalRotation;
        }

        Play();
    }

    public override void StopPlayback()
    {
        IsDone = true;
        if (_objectData?.GetTransform(true) is { } node)
        {
            node.LocalRotation = _initialRotation;
            node.LocalScale = _initialScale;
        }
    }

    private void Play()
    {
        if (_objectData?.GetTransform(true) is not { } node)
        {
            return;
        }

        // If StopPlayback has already set the flag, this repeat is ignored by the setter and the
        // owner hears one end only.
        Tweens.Scale(node, _initialScale * PulseScale, PassSeconds).WithLoops(Loops, LoopType.Yoyo).OnKill(() => IsDone = true);
    }
}
