using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Core;

namespace Vexo.Board.View.Configs;

/// <summary>
/// The authored view configuration of one kind of board object: its view template, layer, pool size and the extra
/// effects and layer moves of each kind of change. One is needed per combination of type, colour, level and side
/// that can occur; a lookup never falls back to another.
/// </summary>
public class FieldObjectViewConfig : ConfigBase
{
    private Dictionary<ChangeEffectType, FieldObjectViewAdditionalFxs>? _additionalFxs;

    /// <summary>The kind of object the configuration is for.</summary>
    public FieldObjectViewDefinition Definition { get; set; }

    public FieldObjectViewAdditionalFxs[]? FoAdditionalFxs { get; set; }

    public FieldObjectEffectParameters[]? FoEffectParameters { get; set; }

    /// <summary>The object's view template; without it the object is shown by nothing.</summary>
    public FieldObjectView? Model { get; set; }

    /// <summary>Whether the object occupies its cell (it queues for cells it moves into).</summary>
    public bool IsCellOccupant { get; set; }

    /// <summary>Copies of <see cref="Model"/> made ahead of play.</summary>
    public int PoolSize { get; set; } = 10;

    public FieldObjectLayerSettings LayerSettings { get; set; } = new();

    /// <summary>Authoring switch: derive <see cref="Definition"/> from the name at the next validation.</summary>
    public bool ValidateNow { get; set; }

    /// <summary>The extra effects by kind of change, built by <see cref="Init"/>.</summary>
    public IReadOnlyDictionary<ChangeEffectType, FieldObjectViewAdditionalFxs>? AdditionalFxs => _additionalFxs;

    /// <summary>Indexes the extra effects by kind of change; a later entry of a kind replaces an earlier one.</summary>
    public virtual void Init()
    {
        if (FoAdditionalFxs is not { } entries)
        {
            return;
        }

        _additionalFxs = new Dictionary<ChangeEffectType, FieldObjectViewAdditionalFxs>();
        foreach (var entry in entries)
        {
            _additionalFxs[entry.Type] = entry;
        }
    }

    /// <summary>The extra effects of a kind of change, or null (also before <see cref="Init"/>).</summary>
    public FieldObjectViewAdditionalFxs? GetAdditionalFxs(ChangeEffectType type) => _additionalFxs?.GetValueOrDefault(type);

    /// <summary>The first layer move listed for a kind of change, or null.</summary>
    public FieldObjectEffectParameters? GetEffectParameters(ChangeEffectType type)
    {
        foreach (var parameters in FoEffectParameters ?? [])
        {
            if (parameters.Type == type)
            {
                return parameters;
            }
        }

        return null;
    }

    /// <summary>
    /// With no type yet (or <see cref="ValidateNow"/>), the key comes from the name's parts between underscores: the
    /// first object type and colour named there (ignoring case) and the first whole number as the level; the side is
    /// kept. "IceCell_Red_2" is red ice of level 2.
    /// </summary>
    public override void OnValidate()
    {
        base.OnValidate();
        if (Definition.Type != ObjectType.None && !ValidateNow)
        {
            return;
        }

        var parts = Name.Split('_');
        var definition = Definition;
        definition.Type = First<ObjectType>(parts);
        definition.Color = First<ObjectColor>(parts);
        definition.Level = 0;
        foreach (var part in parts)
        {
            if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var level))
            {
                definition.Level = level;
                break;
            }
        }

        Definition = definition;
        Init();
        ValidateNow = false;
    }

    /// <summary>The first member, in the enumeration's order, whose name is one of the parts; the zero member if none.</summary>
    private static T First<T>(string[] parts) where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
        {
            var name = value.ToString();
            if (parts.Any(p => string.Equals(p, name, StringComparison.OrdinalIgnoreCase)))
            {
                return value;
            }
        }

        return default;
    }
}
