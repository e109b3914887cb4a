using System.Numerics;

namespace Vexo.Map.Views;

/// <summary>A decoration that scales from its smallest to its largest size as it grows.</summary>
public sealed class MapGrovable : MapGrovableBase
{
    public Vector3 MinScale { get; set; } = Vector3.Zero;

    public Vector3 MaxScale { get; set; } = Vector3.One;

    public override void UpdateView() => Transform.LocalScale = MinScale + ((MaxScale - MinScale) * Growth);

    public override void SetFinished()
    {
    }

    public override void SetDisabled()
    {
    }
}
