using System.Collections;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;

namespace Vexo.App.Commands;

/// <summary>
/// Holds a chain until the next frame, so that the heavy steps on either side of it (reading the level, building the
/// board, building the level screen) each take a frame of their own behind the loading view instead of one long one.
/// </summary>
public class NextFrameCommand : Command
{
    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    public override void Execute()
    {
        if (ViewManager is not Component holder || !holder.IsAlive())
        {
            Continue(OnNextFrame);
            return;
        }

        Retain();
        holder.StartRoutine(Wait());
    }

    /// <summary>Whether to wait another frame; asked once a frame from the next frame on.</summary>
    protected virtual bool KeepWaiting => false;

    /// <summary>What runs once the wait is over, before the chain goes on.</summary>
    protected virtual void OnNextFrame()
    {
    }

    private IEnumerator Wait()
    {
        do
        {
            yield return null;
        }
        while (KeepWaiting);

        Continue(OnNextFrame);
        Release();
    }
}
