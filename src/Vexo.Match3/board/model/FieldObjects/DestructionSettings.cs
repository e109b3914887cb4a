/*
 * Pairs a blast shape with a power in an immutable value, usable as a dictionary key. Both
 * operators and the object overload go through the typed Equals, so the rule for equality lives in
 * one place.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>A blast: its shape and power. Compared by value; a power of -1 stands for any power.</summary>
public readonly struct DestructionSettings : IEquatable<DestructionSettings>
{
    /// <summary>A blast of the shape with power -1.</summary>
    public DestructionSettings(DestructionShape destructionShapeType)
        : this(destructionShapeType, -1)
    {
    }

    public DestructionSettings(DestructionShape destructionShapeType, int destructionPower)
    {
        DestructionShapeType = destructionShapeType;
        DestructionPower = destructionPower;
    }

    public DestructionShape DestructionShapeType { get; }

    public int DestructionPower { get; }

    public static bool operator ==(DestructionSettings a, DestructionSettings b) => a.Equals(b);

    public static bool operator !=(DestructionSettings a, DestructionSettings b) => !a.Equals(b);

    /// <summary>
    /// The power -1 gets no special treatment here: a blast with -1 equals another of the same
    /// shape with -1, but not one with 3.
    /// </summary>
    public bool Equals(DestructionSettings other) =>
        DestructionShapeType == other.DestructionShapeType && DestructionPower == other.DestructionPower;

    public override bool Equals(object? obj) => obj is DestructionSettings other && Equals(other);

    /// <summary>
    /// Built from the same two fields as Equals, so equal values hash alike.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine((int)DestructionShapeType, DestructionPower);

    public override string ToString() => DestructionShapeType + "(" + DestructionPower + ")";
}
