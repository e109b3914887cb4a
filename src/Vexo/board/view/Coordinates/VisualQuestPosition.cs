using System.Numerics;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Coordinates;

/// <summary>Where a collected piece flies: a point in the field view's local space and how it is collected.</summary>
public readonly struct VisualQuestPosition
{
    public VisualQuestPosition(Vector3 targetPosition, ChangeEffectType effectType)
    {
        IsEmpty = false;
        TargetPosition = targetPosition;
        EffectType = effectType;
    }

    /// <summary>No goal takes the piece.</summary>
    public static VisualQuestPosition Empty => new(true);

    public bool IsEmpty { get; }

    public Vector3 TargetPosition { get; }

    /// <summary>Collect for an ordinary goal, CollectBoss for a boss goal.</summary>
    public ChangeEffectType EffectType { get; }

    private VisualQuestPosition(bool isEmpty)
    {
        IsEmpty = isEmpty;
        TargetPosition = Vector3.Zero;
        EffectType = default;
    }
}
