namespace Vexo.Engine.Ui;

/// <summary>Space kept free inside a rectangle's four edges, in canvas units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
