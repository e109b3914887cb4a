namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>Where cells sit across the list's axis; in a horizontal list <see cref="Left"/> is the top edge and
/// <see cref="Right"/> the bottom edge.</summary>
public enum CellsAlign
{
    None = 0,
    Left = 1,
    Middle = 2,
    Right = 3,
}
