using System.Collections;
using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Editor.Ui;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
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

    /// <summary>Runs the wait for a level read on a worker; without a live one the level is read inline.</summary>
    [Inject]
    public IViewManager? ViewManager { get; set; }

    public override void Execute()
    {
        var levels = InjectionBinder.GetInstance<LevelsModel>(LevelsModelsType.Current);
        var (id, version) = (SelectedLevel.LevelId, SelectedLevel.LevelVersion);
        if (levels.HasLevel(id, version))
        {
            Apply(levels);
            return;
        }

        // Files and packed resources are read here; the rest (the groups' text, the signature, the level's text and
        // its conversion) touches no engine object and takes a worker's time rather than a frame's.
        var known = levels.GetLevelGroup(id);
        string? text = null;
        var source = string.Empty;
        if (known is null && !TryReadText(id, out text, out source, out var unread))
        {
            Refuse(unread);
            return;
        }

        var level = SelectedLevel;
        if (ViewManager is not Component holder || !holder.IsAlive())
        {
            Finish(levels, known, Read(levels, level, known, text, source));
            return;
        }

        Retain();
#if !DEVELOPMENT_BUILD
        Security.SignatureVerificationUtil.ReadCertificate();
#endif
        var reading = LoadingWorker.Run(() => Read(levels, level, known, text, source));
        holder.StartRoutine(Wait(reading, levels, known));
    }

    private IEnumerator Wait(Task<LevelRead> reading, LevelsModel levels, LevelGroupDto[]? known)
    {
        while (!reading.IsCompleted)
        {
            yield return null;
        }

        Continue(() => Finish(levels, known, reading.Result));
        Release();
    }

    /// <summary>Keeps what was read in the levels model (the groups even when the version is refused, as before)
    /// and puts the level into the session, or fails the start with the reason.</summary>
    private void Finish(LevelsModel levels, LevelGroupDto[]? known, LevelRead read)
    {
        var (id, version) = (SelectedLevel.LevelId, SelectedLevel.LevelVersion);
        if (known is null && read.Groups is not null)
        {
            levels.AddLevelGroup(id, read.Groups);
        }

        if (read.Set is null)
        {
            Refuse(read.Reason);
            return;
        }

        levels.AddLevel(id, version, read.Set);
        Apply(levels);
    }

    private void Refuse(string reason)
    {
        var message = $"Level {SelectedLevel} cannot be loaded: {reason}.";
        Log.Error(message);
        Fail(new LevelStartException(message));
    }

    private void Apply(LevelsModel levels)
    {
        var session = InjectionBinder.GetInstance<LevelSessionModel>();
        var config = levels.GetLevel(SelectedLevel.LevelId, SelectedLevel.LevelVersion)!;
        session.LevelConfig = config;
        session.LevelConfigId = levels.GetLevelConfig(config.LevelNumber, config.LevelVersion)?.Id;
        GlobalDispatcher.Dispatch(LevelEditorEvent.UpdateLevel, config);
    }

    /// <summary>The level's groups (read from the text when the model had none) and its converted set, or null with
    /// the reason. Reads the model, writes nothing: it may run on a worker.</summary>
    private static LevelRead Read(LevelsModel levels, SelectedLevelData level, LevelGroupDto[]? known, string? text, string source)
    {
        var groups = known;
        string reason;
        if (groups is null && (groups = ParseGroups(text!, source, out reason)) is null)
        {
            return new LevelRead(null, null, reason);
        }

        if (levels.GetLevelConfig(groups, level.LevelVersion) is not { } record)
        {
            return new LevelRead(groups, null, $"its level file has no version {level.LevelVersion}");
        }

        if (!IsSigned(record.Data, record.Signature))
        {
            return new LevelRead(groups, null, "its signature does not verify");
        }

        if (!Parser.TryDeserialize(record.Data, level.ToString(), out var parsed, out var error))
        {
            return new LevelRead(groups, null, "its level text does not read: " + error);
        }

        var set = new LevelSet();
        try
        {
            set.ConvertFrom(parsed);
        }
        catch (FormatException e)
        {
            return new LevelRead(groups, null, "its level does not convert: " + e.Message);
        }

        return set.MainConfig is null
            ? new LevelRead(groups, null, "its level text holds no level")
            : new LevelRead(groups, set, string.Empty);
    }

    private sealed record LevelRead(LevelGroupDto[]? Groups, LevelSet? Set, string Reason);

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
