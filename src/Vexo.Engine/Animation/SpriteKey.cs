using Vexo.Engine.Drawing;

namespace Vexo.Engine.Animation;

/// <summary>A sprite shown from a time of a clip on (a sprite swap).</summary>
public readonly record struct SpriteKey(float Time, Sprite? Sprite);
