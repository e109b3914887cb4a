using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// Scales the canvas on its object with the screen: a user interface laid out for <see cref="ReferenceResolution"/>
/// keeps its proportions on any screen. The factor follows the screen's width, its height, or a blend of the two
/// (taken in powers of two, so that doubling one side and halving the other cancel out).
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The reference pixels per unit without a scaler.</summary>
    public const float DefaultReferencePixelsPerUnit = 100f;

    private Vector2 _referenceResolution = new(540f, 960f);
    private float _referencePixelsPerUnit = DefaultReferencePixelsPerUnit;
    private float _matchWidthOrHeight;

    /// <summary>The screen size the user interface is laid out for; the portrait reference surface by default.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The reference resolution must be positive.");
            }

            _referenceResolution = value;
        }
    }

    /// <summary>The sprite pixels that make one canvas unit: a sprite of this many pixels per unit shows at one canvas
    /// unit per pixel.</summary>
    public float ReferencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set
        {
            if (!(value > 0f && float.IsFinite(value)))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The reference pixels per unit must be positive.");
            }

            _referencePixelsPerUnit = value;
        }
    }

    /// <summary>0 follows the screen's width, 1 its height, values between blend the two; clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The canvas scale factor for a screen size.</summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        var logWidth = MathF.Log2(screenWidth / _referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / _referenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * _matchWidthOrHeight));
    }

    protected internal override void OnEnable() => GetComponent<Canvas>()?.UpdateLayout();
}
