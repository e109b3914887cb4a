using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Configs;

/// <summary>The view configurations of the board's objects, by their view key.</summary>
public interface IViewConfigsService
{
    /// <summary>Registers every configuration once.</summary>
    void Init();

    /// <summary>The configuration with exactly that key, or null.</summary>
    FieldObjectViewConfig? GetFieldObjectConfig(ObjectType type, ObjectColor color, int level, Direction positionInCell);

    /// <summary>Forgets every configuration.</summary>
    void Dispose();
}
