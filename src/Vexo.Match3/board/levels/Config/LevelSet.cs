/*
 * Turns a parsed level set into working configurations and back. ConvertFrom fills the main
 * configuration, then the tutorial one if the parsed set has it, and runs PostProcessLevelConfig
 * right after each filling, because that step works on the goals and rows just loaded.
 * Post-processing edits the configuration in place: it narrows the colours through MaskColors,
 * drops goals that IsDefinedGoal rejects and marks option rows. ConvertTo writes what the
 * configurations hold by then, so a goal dropped at load is missing from the output.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Format;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Levels.Config;

/// <summary>A designed level: the main configuration and the optional tutorial one.</summary>
public sealed class LevelSet
{
    public LevelConfig? MainConfig { get; set; }

    public LevelConfig? TutorialConfig { get; set; }

    /// <summary>The vocabulary the last post-processing used.</summary>
    public ILevelEditorConfigService? LevelEditorConfigService { get; set; }

    /// <summary>Fills the configurations from a parsed set and post-processes each.</summary>
    public void ConvertFrom(ParserLevelSet? parsed)
    {
        if (parsed is null)
        {
            return;
        }

        // An existing configuration object is refilled, not replaced, so references to it held
        // elsewhere stay current.
        MainConfig ??= new LevelConfig();
        MainConfig.ConvertFrom(parsed.MainConfig);
        PostProcessLevelConfig(MainConfig);

        if (parsed.TutorialConfig is not null)
        {
            TutorialConfig ??= new LevelConfig();
            TutorialConfig.ConvertFrom(parsed.TutorialConfig);
            PostProcessLevelConfig(TutorialConfig);
        }
    }

    /// <summary>Writes the main configuration; the tutorial only when both this set and the target hold one.</summary>
    public void ConvertTo(ParserLevelSet? target)
    {
        if (target is null)
        {
            return;
        }

        if (MainConfig is not null)
        {
            target.MainConfig ??= new ParserLevelConfig();
            MainConfig.CopyTo(target.MainConfig);
        }

        if (TutorialConfig is not null && target.TutorialConfig is not null)
        {
            TutorialConfig.CopyTo(target.TutorialConfig);
        }
    }

    /// <summary>Load-time adjustments against the game's vocabulary: colours, goals, refilling rows, row attributes.</summary>
    public void PostProcessLevelConfig(LevelConfig config)
    {
        LevelEditorConfigService = BindManager.GetInstance<ILevelEditorConfigService>();
        var service = LevelEditorConfigService;
        // With no service bound, the configuration stays as it was parsed.
        if (service is null)
        {
            return;
        }

        config.MaxColors = MaskColors(config.MaxColors, service.ColorsUsedInGame);

        // Goes from the end because RemoveAt shifts later goals down; going forward would skip the
        // goal after each removed one.
        for (var i = config.Quests.Count - 1; i >= 0; i--)
        {
            if (!IsDefinedGoal(config.Quests[i], service.QuestItems))
            {
                config.Quests.RemoveAt(i);
            }
        }

        for (var i = config.Options.Count - 1; i >= 0; i--)
        {
            var row = config.Options[i];
            foreach (var type in row.Types)
            {
                if (Array.IndexOf(service.RefillableTypes, type) >= 0)
                {
                    // Only switched on here: a true flag from the file stays even when no type
                    // matches.
                    row.HasRefillableTypes = true;
                }

                var customizable = service.CustomizableTypes.FirstOrDefault(c => c.Type == type);
                if (customizable is not null)
                {
                    // If several types of the row are customizable, the last one in Types decides
                    // the attribute, replacing the one from the file.
                    row.Attribute = customizable.Attribute;
                }
            }
        }
    }

    private static ObjectColor MaskColors(ObjectColor maxColors, ObjectColor[] gameColors)
    {
        // Gathers the bits of the colours found in both sets; it stays 0 when they share none.
        var result = 0;
        foreach (var color in Enum<ObjectColor>.GetCountTypes((int)maxColors, false, true, false))
        {
            if (Array.IndexOf(gameColors, color) >= 0)
            {
                result |= (int)color;
            }
        }

        return (ObjectColor)result;
    }

    private static bool IsDefinedGoal(IQuestItem goal, GoalItemDefinition[] definitions)
    {
        foreach (var definition in definitions)
        {
            // A goal of several colours matches whatever colour the definition has; other item
            // types need the same colour.
            if (definition.Type == goal.Type
                && definition.ItemType == goal.ItemType
                && definition.TargetLevel == goal.TargetLevel
                && (goal.ItemType == QuestItemType.MultipleColors || definition.Color == goal.Color))
            {
                return true;
            }
        }

        return false;
    }
}
