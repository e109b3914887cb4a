namespace Vexo.Engine.MonoGame;

/// <summary>Where a frame's time went, in milliseconds: running the game (input, updates, tweens, layout), handing the
/// scene to the backend, and presenting it (the rest of the drawing, the copy to the window, the swap).</summary>
public readonly record struct FramePhases(double Update, double Draw, double Present);
