namespace Vexo.Engine;

/// <summary>
/// The places in the frame where systems outside the scene hook in. A frame runs: input is read, then
/// <see cref="Input"/> (pointer and key events are dispatched), <see cref="BeforeUpdate"/> (host work such as the
/// main-thread queue of worker results), the components' updates, the routines, <see cref="Tweens"/> (the world's
/// tweens first), <see cref="Animators"/> (the world's animators first), the components' late updates (particle
/// systems simulate there), <see cref="Layout"/> (then the canvases' layout), drawing, the after-draw calls and
/// <see cref="AfterDraw"/>, and finally the destruction of what was destroyed during the frame.
/// </summary>
public enum FrameStage
{
    Input = 0,
    BeforeUpdate = 1,
    Tweens = 2,
    Animators = 3,
    Layout = 4,
    AfterDraw = 5,
}
