using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Meta.Components;

/// <summary>Turns its element at a steady pace in real time, so a paused game still shows it busy.</summary>
public sealed class SpinnerTurn : Component
{
    /// <summary>Degrees per second, clockwise.</summary>
    public float Speed { get; set; } = 270f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Speed * Time.UnscaledDeltaTime * MathF.PI / 180f);
}
