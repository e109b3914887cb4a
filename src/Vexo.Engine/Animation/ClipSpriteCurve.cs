namespace Vexo.Engine.Animation;

/// <summary>The sprite swaps of a clip on the object at a child path, in time order.</summary>
public sealed record ClipSpriteCurve(string Path, SpriteKey[] Keys);
