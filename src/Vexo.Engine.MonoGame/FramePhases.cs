namespace Vexo.Engine.MonoGame;

/// <summary>
/// Where one frame's time went, in milliseconds, counted over what the main thread did between the swap of the frame
/// before and this frame's own: the engine's update (input, scripts, tweens, layout), the draw (the scene walked and
/// its batches handed to the graphics driver), the work after drawing (components' after-draw steps such as lazy pool
/// filling, routines waiting for the end of the frame) and the present (handing the frame to the driver, and waiting
/// in the swap for it to finish the picture and show it). When the host runs the next frame's update and scene walk
/// ahead of this frame's swap, <see cref="Update"/> is that next update and <see cref="Draw"/> holds that walk with
/// this frame's own hand-over of its draws to the driver. <see cref="Collections"/> is how many garbage collections ran during the frame and
/// <see cref="Compiled"/> how many methods were compiled (on any thread), the two usual causes of a lone slow frame;
/// <see cref="Compiling"/> is the time the frame's own thread spent compiling them, in milliseconds.
/// <see cref="Processor"/> is the processor time all threads of the process spent in the frame (the software
/// rasterizer's among them): on a shared machine it tells the work a frame costs better than the time it took.
/// <see cref="Allocated"/> is the managed memory allocated during the frame, in bytes: a burst of it is what brings
/// the collections on.
/// </summary>
public readonly record struct FramePhases(double Update, double Draw, double Present, int Collections, long Compiled, double Processor,
    long Allocated = 0, double AfterDraw = 0, double Compiling = 0);
