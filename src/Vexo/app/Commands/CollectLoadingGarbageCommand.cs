using Vexo.Core.ObjectPools;
using Vexo.Engine;

namespace Vexo.App.Commands;

/// <summary>
/// The last step behind the loading view: the pools still filling finish (a few copies a frame, for at most
/// <see cref="MaxFillSeconds"/>), then one compacting collection (the large-object heap too) takes everything the
/// loading left, so that no collection has the loading's objects to sort out in play. A level started from the map
/// wakes its screen in the same frame, right after: one long frame behind the loading view rather than two.
/// </summary>
public sealed class CollectLoadingGarbageCommand : NextFrameCommand
{
    /// <summary>The longest the loading view waits for the pools, in real seconds.</summary>
    public const float MaxFillSeconds = 1.5f;

    private double _since = double.NaN;

    public override void Execute()
    {
        _since = double.NaN;
        base.Execute();
    }

    protected override bool KeepWaiting
    {
        get
        {
            var now = World.Require().Time.RealtimeSinceStartupAsDouble;
            if (double.IsNaN(_since))
            {
                _since = now;
            }

            return ObjectPool.IsFilling && now - _since < MaxFillSeconds;
        }
    }

    protected override void OnNextFrame() => ManagedMemory.CompactWhileLoading();
}
