using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>What sets a piece off, how it detonates and which blast it answers with.</summary>
public interface ITriggerTargetParameters : ICopyParameters
{
    /// <summary>How often the piece has been armed in the current chain; 0 when unarmed.</summary>
    int ArmedCount { get; set; }

    /// <summary>The piece's blast per set of board directions (keys compared with
    /// <see cref="FieldUpdateSettingsEqualityComparer"/>). Shared by reference between copies, and a table the factory
    /// made may be shared by every piece of the same blast: replace the table to change a blast, never write into it.</summary>
    Dictionary<FieldUpdateSettings, DestructionSettings>? DestructionCollection { get; set; }

    /// <summary>For a blast that set the piece off, the blasts it may answer with. Shared by reference between copies.</summary>
    Dictionary<DestructionSettings, DestructionSettings[]>? ChainDestructionCollection { get; set; }

    ObjectDetonationType DetonationType { get; set; }

    /// <summary>The piece stops a trigger search at its cell.</summary>
    bool IsBlockPriority { get; set; }

    /// <summary>A released piece is not released while any of its cells holds a piece with this flag.</summary>
    bool IsBlockReleaseDetonation { get; set; }

    /// <summary>When the piece is matched or blasted, its neighbours receive the fragile hit.</summary>
    bool IsFragileTrigger { get; set; }

    TriggerConditionMask TriggerCondition { get; set; }
}
