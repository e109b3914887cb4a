using TarviskCore.Gui.Components.List;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Samples;

/// <summary>A cell of the static list of the "lists" sample: a coloured tile with its item as caption.</summary>
public sealed class ListsSampleTag : StaticListCell<string>
{
    public Label? Caption { get; set; }

    public override void SetData(string data)
    {
        base.SetData(data);
        if (Caption is not null)
        {
            Caption.Text = data;
        }
    }
}
