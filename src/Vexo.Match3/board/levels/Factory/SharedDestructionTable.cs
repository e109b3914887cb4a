using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Levels.Factory;

/// <summary>A one-blast table the factory hands to every piece whose recipe gives that blast. Nothing writes into a
/// made table (a change of blast replaces the table), so sharing it cannot be seen; a recipe that adds a second
/// blast gives its piece a table of its own first.</summary>
internal sealed class SharedDestructionTable : Dictionary<FieldUpdateSettings, DestructionSettings>
{
    public SharedDestructionTable(FieldUpdateSettings directions, DestructionSettings destruction)
        : base(1, FieldUpdateSettingsEqualityComparer.Instance)
    {
        Add(directions, destruction);
        Directions = directions;
        Destruction = destruction;
    }

    /// <summary>The table's only key, kept apart so that a lookup compares it without hashing.</summary>
    public FieldUpdateSettings Directions { get; }

    /// <summary>The blast under <see cref="Directions"/>.</summary>
    public DestructionSettings Destruction { get; }
}
