namespace Vexo.Engine.Animation;

/// <summary>A number an <see cref="AnimationClip"/> curve drives on the object at its path.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,

    /// <summary>The local rotation about x, in degrees.</summary>
    LocalRotationX,
    LocalRotationY,
    LocalRotationZ,

    /// <summary>The red channel of the colour of the object's sprite renderer, or else of its canvas graphic.</summary>
    ColorR,
    ColorG,
    ColorB,

    /// <summary>The alpha of the colour of the object's sprite renderer, or else of its canvas graphic (image, label).</summary>
    ColorA,

    /// <summary>The object's own active flag, on at 0.5 and above; its curve is read as steps (each key's value
    /// holds until the next key).</summary>
    Active,
}
