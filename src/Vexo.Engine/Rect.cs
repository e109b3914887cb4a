using System.Globalization;
using System.Numerics;

namespace Vexo.Engine;

/// <summary>An axis-aligned rectangle in float units: the minimum corner and a size.</summary>
public readonly struct Rect : IEquatable<Rect>
{
    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    /// <summary>The minimum x.</summary>
    public float X { get; }

    /// <summary>The minimum y.</summary>
    public float Y { get; }

    public float Width { get; }

    public float Height { get; }

    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public static Rect Zero => default;

    /// <summary>Makes a rectangle from its two corners.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Whether the point lies inside; the maximum edges are excluded.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>Whether the two rectangles share any area.</summary>
    public bool Overlaps(Rect other) =>
        other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public bool Equals(Rect other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);

    public override bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "(x:{0}, y:{1}, width:{2}, height:{3})", X, Y, Width, Height);
}
