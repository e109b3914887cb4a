namespace Vexo.App.Commands;

/// <summary>
/// The level start's build, behind the loading view: on the logic worker (the board model is engine-free), so that
/// its first run, which also compiles the turn engine, takes no frame of the main thread.
/// </summary>
public sealed class BuildFieldModelBehindLoadingCommand : BuildFieldModelCommand
{
    protected override bool OnWorker => true;
}
