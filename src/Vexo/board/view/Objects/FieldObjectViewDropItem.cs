namespace Vexo.Board.View.Objects;

/// <summary>A drop icon's view: the picture of every kind a generator may drop, and the slot groups for one, two and
/// three pictures.</summary>
public sealed class FieldObjectViewDropItem : FieldObjectView
{
    public List<DropItem> DropItems { get; set; } = new();

    public PlaceholdersContainer? Container1 { get; set; }

    public PlaceholdersContainer? Container2 { get; set; }

    public PlaceholdersContainer? Container3 { get; set; }
}
