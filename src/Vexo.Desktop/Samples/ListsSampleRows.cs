using TarviskCore.Gui.Components.ScrollList.Core;

namespace Vexo.Desktop.Samples;

/// <summary>The recycling list of the "lists" sample: row numbers.</summary>
public sealed class ListsSampleRows : ScrollList<int, ListsSampleRow>;
