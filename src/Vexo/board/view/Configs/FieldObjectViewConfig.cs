using Vexo.Board.View.Objects;
using Vexo.Core;

namespace Vexo.Board.View.Configs;

/// <summary>The authored view configuration of one kind of board object.</summary>
public class FieldObjectViewConfig : ConfigBase
{
    /// <summary>The kind of object the configuration is for.</summary>
    public FieldObjectConfigSet Definition { get; set; }

    /// <summary>Whether the object occupies its cell (it queues for cells it moves into).</summary>
    public bool IsCellOccupant { get; set; }

    /// <summary>Prepares the configuration's lookups once it is registered.</summary>
    public virtual void Init()
    {
    }
}
