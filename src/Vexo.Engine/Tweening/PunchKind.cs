namespace Vexo.Engine.Tweening;

/// <summary>What a punch tween shakes.</summary>
internal enum PunchKind
{
    LocalPosition,
    LocalScale,
    LocalRotation,
}
