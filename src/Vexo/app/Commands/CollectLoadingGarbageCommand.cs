namespace Vexo.App.Commands;

/// <summary>
/// The last step behind the loading view: one compacting collection of everything the loading left, in a frame of
/// its own, so that no collection of the older generations falls into play.
/// </summary>
public sealed class CollectLoadingGarbageCommand : NextFrameCommand
{
    protected override void OnNextFrame() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
}
