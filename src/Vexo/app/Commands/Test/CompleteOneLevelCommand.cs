using Vexo.App.Names;
using Vexo.Map;

namespace Vexo.Commands.Test;

/// <summary>Tester's shortcut: completes the next open level (the last one again once all are done).</summary>
public sealed class CompleteOneLevelCommand : ProgressShortcutCommand
{
    public override void Execute()
    {
        StartRun();
        PlayerModel.GameProgress ??= [];
        CompleteLevel(PlayerModel.LastOpenedLevelId);
        RefreshMedals();
        Store(OnStored);
    }

    private void OnStored()
    {
        Dispatcher.Dispatch(MapLocationEvents.UpdateLevelProgress);
        PlayerSerive.Sync();
        Dispatcher.Dispatch(MapLocationEvents.UpdateMapProgress);
        Dispatcher.Dispatch(AppEnum.ChangeLevel);
    }
}
