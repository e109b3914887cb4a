namespace Vexo.Engine.Drawing;

/// <summary>The named sorting layers in drawing order; renderers on a later layer draw over earlier ones. "Default"
/// always exists; a renderer naming an unknown layer draws on "Default".</summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";

    private readonly Dictionary<string, int> _order = new(StringComparer.Ordinal) { [DefaultName] = 0 };
    private string[] _names = [DefaultName];

    /// <summary>The layer names, first drawn first.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the layers; the list must hold "Default" once.</summary>
    public void Define(params string[] namesInDrawOrder)
    {
        ArgumentNullException.ThrowIfNull(namesInDrawOrder);
        if (namesInDrawOrder.Distinct(StringComparer.Ordinal).Count() != namesInDrawOrder.Length || !namesInDrawOrder.Contains(DefaultName))
        {
            throw new ArgumentException("Sorting layer names must be distinct and include \"Default\".", nameof(namesInDrawOrder));
        }

        _order.Clear();
        for (var i = 0; i < namesInDrawOrder.Length; i++)
        {
            _order[namesInDrawOrder[i]] = i;
        }

        _names = namesInDrawOrder.ToArray();
    }

    /// <summary>The drawing position of a layer; unknown names count as "Default".</summary>
    public int OrderOf(string? name) =>
        name is not null && _order.TryGetValue(name, out var order) ? order : _order[DefaultName];

    public bool Contains(string name) => _order.ContainsKey(name);
}
