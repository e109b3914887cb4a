using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Keeps the mesh renderer on its object at a sorting layer and order, setting them again whenever
/// something else changed them.</summary>
public sealed class MeshSortingOrder : Component
{
    private MeshRenderer? _rend;

    public string LayerName { get; set; } = SortingLayers.DefaultName;

    public int Order { get; set; }

    protected override void Awake()
    {
        _rend = GetComponent<MeshRenderer>();
        if (_rend is not null)
        {
            _rend.SortingLayerName = LayerName;
            _rend.SortingOrder = Order;
        }
    }

    protected override void Update()
    {
        if (_rend is not { IsDestroyed: false } rend)
        {
            return;
        }

        if (rend.SortingLayerName != LayerName)
        {
            rend.SortingLayerName = LayerName;
        }

        if (rend.SortingOrder != Order)
        {
            rend.SortingOrder = Order;
        }
    }
}
