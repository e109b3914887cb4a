using Vexo.Core;

namespace Vexo.Board.View.Configs;

/// <summary>The authored view configuration of one kind of board object.</summary>
public class FieldObjectViewConfig : ConfigBase
{
    /// <summary>Whether the object occupies its cell (it queues for cells it moves into).</summary>
    public bool IsCellOccupant { get; set; }
}
