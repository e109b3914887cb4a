using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Configs;

/// <summary>The view configurations of the board's objects, by the kind of object each is for.</summary>
public interface IViewConfigsService
{
    /// <summary>The registered configurations by definition; empty before <see cref="Init"/>.</summary>
    IReadOnlyDictionary<FieldObjectViewDefinition, FieldObjectViewConfig> FovConfigs { get; }

    /// <summary>The configuration with exactly that definition, or null.</summary>
    FieldObjectViewConfig? GetFieldObjectConfig(FieldObjectViewDefinition definition);

    /// <summary>The configuration with exactly that key, or null.</summary>
    FieldObjectViewConfig? GetFieldObjectConfig(ObjectType type, ObjectColor color, int level, Direction positionInCell);

    /// <summary>Registers every configuration once.</summary>
    void Init();

    /// <summary>Forgets every configuration.</summary>
    void Dispose();
}
