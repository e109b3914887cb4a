using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>Clips the maskable graphics below it to its rectangle (as the screen sees it, axis-aligned). Masks inside
/// masks clip to the area all of them share. Graphics wholly outside are not drawn at all.</summary>
[RequireTransform(typeof(RectTransform))]
public sealed class RectMask : Component
{
}
