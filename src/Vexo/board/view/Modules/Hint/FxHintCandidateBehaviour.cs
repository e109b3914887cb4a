using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Board.View.Modules.Hint;

/// <summary>
/// The nudge of the piece to move: it moves out toward the cell it should go to and back twice, squashing across the
/// direction of travel, and reports done when its scale tween ends. A stop puts the piece back exactly.
/// </summary>
public sealed class FxHintCandidateBehaviour : FxHint
{
    /// <summary>Local units the piece moves out.</summary>
    public const float Offset = 20f;

    /// <summary>Passes of each tween: out, back, out, back.</summary>
    public const int Loops = 4;

    [NotCloned]
    private Vector3 _initialScale;

    [NotCloned]
    private Vector3 _initialPosition;

    [NotCloned]
    private Vector3 _scale;

    [NotCloned]
    private FieldObjectData? _objectData;

    public FieldObjectData? ObjectData
    {
        get => _objectData;
        set => _objectData = value;
    }

    public Direction Direction { get; set; }

    /// <summary>Authored; not read.</summary>
    public float DelayBetweenAnimations { get; set; } = 2f;

    /// <summary>A quarter of it is one pass of the move.</summary>
    public float MoveDuration { get; set; } = 1f;

    /// <summary>A quarter of it is one pass of the squash.</summary>
    public float ScaleDuration { get; set; } = 0.9f;

    public override void StartPlayback()
    {
        IsDone = false;
        if (_objectData?.GetTransform(false) is { } node)
        {
            _initialPosition = node.LocalPosition;
            _initialScale = node.LocalScale;
        }

        Play();
    }

    public override void StopPlayback()
    {
        IsDone = true;
        if (_objectData?.GetTransform(true) is { } node)
        {
            node.LocalScale = _initialScale;
            node.LocalPosition = _initialPosition;
        }
    }

    private void Play()
    {
        if (_objectData?.GetTransform(false) is not { } node)
        {
            return;
        }

        var offset = Direction is Direction.Up or Direction.Right ? Offset : -Offset;
        var pass = MoveDuration * 0.25f;
        if (Direction is Direction.Left or Direction.Right)
        {
            _scale = new Vector3(0.9f, 1.1f, 1f);
            Tweens.LocalMoveX(node, _initialPosition.X + offset, pass).WithLoops(Loops, LoopType.Yoyo);
        }
        else if (Direction is Direction.Up or Direction.Down)
        {
            _scale = new Vector3(1.1f, 0.9f, 1f);
            Tweens.LocalMoveY(node, _initialPosition.Y + offset, pass).WithLoops(Loops, LoopType.Yoyo);
        }
        else
        {
            _scale = _initialScale;
        }

        Tweens.Scale(node, _scale, ScaleDuration * 0.25f).WithLoops(Loops, LoopType.Yoyo).OnKill(OnScaleKilled);
    }

    private void OnScaleKilled()
    {
        if (!IsDone)
        {
            IsDone = true;
        }
    }
}
