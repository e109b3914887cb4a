using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Core;
using Vexo.Editor.Ui;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.App.Commands;

/// <summary>
/// Puts the level's configuration into the session: read from its level file (the downloaded one, else the packed
/// one), its signature checked, parsed and kept in the levels model for the run, so a version started again is read
/// once. A level that cannot be loaded fails the start with its reason in the log.
/// </summary>
public sealed partial class LoadLevelCommand : Command
{
    [Inject]
    public SelectedLevelData SelectedLevel { get; set; }

    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher GlobalDispatcher { get; set; } = null!;

    public override void Execute()
    {
        var levels = InjectionBinder.GetInstance<LevelsModel>(LevelsModelsType.Current);
        var session = InjectionBinder.GetInstance<LevelSessionModel>();
        var (id, version) = (SelectedLevel.LevelId, SelectedLevel.LevelVersion);
        if (!levels.HasLevel(id, version) && !TryLoad(levels, out var reason))
        {
            var message = $"Level {SelectedLevel} cannot be loaded: {reason}.";
            Log.Error(message);
            Fail(new LevelStartException(message));
            return;
        }

        var config = levels.GetLevel(id, version)!;
        session.LevelConfig = config;
        session.LevelConfigId = levels.GetLevelConfig(config.LevelNumber, config.LevelVersion)?.Id;
        GlobalDispatcher.Dispatch(LevelEditorEvent.UpdateLevel, config);
    }

    private bool TryLoad(LevelsModel levels, out string reason)
    {
        var (id, version) = (SelectedLevel.LevelId, SelectedLevel.LevelVersion);
        var groups = levels.GetLevelGroup(id);
        if (groups is null)
        {
            groups = ReadGroups(id, out reason);
            if (groups is null)
            {
                return false;
            }

            levels.AddLevelGroup(id, groups);
        }

        if (levels.GetLevelConfig(groups, version) is not { } record)
        {
            reason = $"its level file has no version {version}";
            return false;
        }

        if (!IsSigned(record.Data, record.Signature))
        {
            reason = "its signature does not verify";
            return false;
        }

        if (!Parser.TryDeserialize(record.Data, SelectedLevel.ToString(), out var parsed, out var error))
        {
            reason = "its level text does not read: " + error;
            return false;
        }

        var set = new LevelSet();
        try
        {
            set.ConvertFrom(parsed);
        }
        catch (FormatException e)
        {
            reason = "its level does not convert: " + e.Message;
            return false;
        }

        if (set.MainConfig is null)
        {
            reason = "its level text holds no level";
            return false;
        }

        levels.AddLevel(id, version, set);
        reason = string.Empty;
        return true;
    }

    // Only a development build, compiled as such on purpose, plays levels whatever their signature.
    private static bool IsSigned(string? data, byte[]? signature)
    {
#if DEVELOPMENT_BUILD
        return true;
#else
        return Security.SignatureVerificationUtil.IsValid(data, signature);
#endif
    }
}
