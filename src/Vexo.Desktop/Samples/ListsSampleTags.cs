using TarviskCore.Gui.Components.List;

namespace Vexo.Desktop.Samples;

/// <summary>The static list of the "lists" sample.</summary>
public sealed class ListsSampleTags : StaticList<string, ListsSampleTag>;
