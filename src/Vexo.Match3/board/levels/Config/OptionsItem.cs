/*
 * Carries one option row between the parser's form and the level, and clones it for level copies.
 * ConvertFrom and CopyTo mirror each other around MainType: a file row that names a single
 * customizable type is expanded into its sub-types on load and folded back into the one type on
 * writing. FindCustomizable looks the type up in the editor configuration service, so the
 * expansion needs that service to be bound before levels are converted.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Format;
using Vexo.Core;

namespace Vexo.Board.Levels.Config;

/// <summary>One generation-option row of a level; the board builder makes one generation condition of each.</summary>
public sealed class OptionsItem
{
    public List<ObjectType> Types { get; set; } = new();

    /// <summary>
    /// Null and empty both write no settings; ConvertFrom leaves a list, and CopyFrom keeps a null
    /// as null.
    /// </summary>
    public List<ObjectTypeSettings>? ObjectTypesSettings { get; set; }

    public ConditionAttribute Attribute { get; set; }

    public int MinimalCount { get; set; }

    public int MaximumCount { get; set; }

    public int Frequency { get; set; }

    public int Priority { get; set; }

    public int Chance { get; set; }

    /// <summary>The row's place in the editor's option table.</summary>
    public int Index { get; set; }

    public int Stun { get; set; }

    public int Level { get; set; }

    public int Amount { get; set; }

    public bool HasRefillableTypes { get; set; }

    /// <summary>When not None, the row stands for one customizable type whose sub-types fill <see cref="Types"/>.</summary>
    public ObjectType MainType { get; set; } = ObjectType.None;

    public void CopyFrom(OptionsItem? source)
    {
        if (source is null)
        {
            return;
        }

        Types = source.Types is null ? new List<ObjectType>() : new List<ObjectType>(source.Types);
        // New setting objects are made, so editing a copied row leaves the source row alone.
        ObjectTypesSettings = source.ObjectTypesSettings?.Select(s => new ObjectTypeSettings(s.Type, s.Color, s.Level)).ToList();
        Attribute = source.Attribute;
        MinimalCount = source.MinimalCount;
        MaximumCount = source.MaximumCount;
        Frequency = source.Frequency;
        Priority = source.Priority;
        Chance = source.Chance;
        Index = source.Index;
        Stun = source.Stun;
        Level = source.Level;
        Amount = source.Amount;
        HasRefillableTypes = source.HasRefillableTypes;
        MainType = source.MainType;
    }

    public void ConvertFrom(ParserOptionsItem? parsed)
    {
        if (parsed is null)
        {
            return;
        }

        Types = new List<ObjectType>();
        // Only a row of exactly one type can expand. Say index 7 is a type with sub-types A and B:
        // a file row [7] sets MainType to that type and Types to [A, B], while a row [7, 8] keeps
        // both types as listed.
        var customizable = parsed.Types.Count == 1 ? FindCustomizable(ParserHelper.GetObjectTypeByIndex(parsed.Types[0])) : null;
        // A customizable type without a sub-type list is kept as an ordinary type.
        if (customizable?.SubTypes is not null)
        {
            MainType = customizable.Type;
            Types.AddRange(customizable.SubTypes);
        }
        else
        {
            Types.AddRange(ParserHelper.GetListObjectTypeByIndexes(parsed.Types));
        }

        ObjectTypesSettings = new List<ObjectTypeSettings>();
        foreach (var parsedSetting in parsed.ObjectTypesSettings)
        {
            var setting = new ObjectTypeSettings();
            setting.ConvertFrom(parsedSetting);
            ObjectTypesSettings.Add(setting);
        }

        // LevelSet's post-processing may later replace this attribute and switch
        // HasRefillableTypes on.
        Attribute = (ConditionAttribute)parsed.Attribute;
        MinimalCount = parsed.MinimalCount;
        MaximumCount = parsed.MaximumCount;
        Frequency = parsed.Frequency;
        Priority = parsed.Priority;
        Chance = parsed.Chance;
        Index = parsed.Index;
        Stun = parsed.Stun;
        Level = parsed.Level;
        Amount = parsed.Amount;
        HasRefillableTypes = parsed.HasRefillableTypes;
    }

    /// <summary>
    /// Types and settings are appended, so the target must start with empty lists or its old
    /// entries stay in front.
    /// </summary>
    public void CopyTo(ParserOptionsItem? parsed)
    {
        if (parsed is null)
        {
            return;
        }

        if (MainType != ObjectType.None)
        {
            // Writing the sub-types instead would lose the main type, since a row of several types
            // is not expanded on load.
            parsed.Types.Add(ParserHelper.GetIndexOfObjectType(MainType));
        }
        else
        {
            parsed.Types.AddRange(ParserHelper.GetIndexesOfObjectTypes(Types));
        }

        if (ObjectTypesSettings is not null)
        {
            foreach (var setting in ObjectTypesSettings)
            {
                var parsedSetting = new ParserObjectTypeSettings();
                setting.CopyTo(parsedSetting);
                parsed.ObjectTypesSettings.Add(parsedSetting);
            }
        }

        parsed.Attribute = (int)Attribute;
        parsed.MinimalCount = MinimalCount;
        parsed.MaximumCount = MaximumCount;
        parsed.Frequency = Frequency;
        parsed.Priority = Priority;
        parsed.Chance = Chance;
        parsed.Index = Index;
        parsed.Stun = Stun;
        parsed.Level = Level;
        parsed.Amount = Amount;
        parsed.HasRefillableTypes = HasRefillableTypes;
    }

    private static CustomizableType? FindCustomizable(ObjectType type)
    {
        var service = BindManager.GetInstance<ILevelEditorConfigService>();
        // Null when the service is missing or the type is not customizable; either way the caller
        // keeps the types as listed.
        return service?.CustomizableTypes.FirstOrDefault(c => c.Type == type);
    }
}
