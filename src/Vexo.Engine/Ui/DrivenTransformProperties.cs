namespace Vexo.Engine.Ui;

/// <summary>The properties of a rectangle that a layout component may set on its own.</summary>
[Flags]
public enum DrivenTransformProperties
{
    None = 0,
    AnchoredPositionX = 1 << 0,
    AnchoredPositionY = 1 << 1,
    AnchorMinX = 1 << 2,
    AnchorMinY = 1 << 3,
    AnchorMaxX = 1 << 4,
    AnchorMaxY = 1 << 5,
    SizeDeltaX = 1 << 6,
    SizeDeltaY = 1 << 7,
    AnchoredPosition = AnchoredPositionX | AnchoredPositionY,
    AnchorMin = AnchorMinX | AnchorMinY,
    AnchorMax = AnchorMaxX | AnchorMaxY,
    Anchors = AnchorMin | AnchorMax,
    SizeDelta = SizeDeltaX | SizeDeltaY,
}
