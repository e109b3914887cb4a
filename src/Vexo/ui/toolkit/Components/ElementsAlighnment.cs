using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>Lays interface elements out in a row, from the object's origin or centred on it; elements switched off
/// keep their place and take no room.</summary>
public sealed class ElementsAlighnment : Component
{
    /// <summary>The elements in layout order.</summary>
    public RectTransform?[] Elemets { get; set; } = [];

    /// <summary>The room after every element, the last one included.</summary>
    public float SpaceBetweenElements { get; set; }

    public Align CurrentAlign { get; set; } = Align.Midle;

    /// <summary>Places the active elements now.</summary>
    public void Resize() => RowLayout.Apply(Elemets, SpaceBetweenElements, CurrentAlign);
}
