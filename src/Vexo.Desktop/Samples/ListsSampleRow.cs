using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Samples;

/// <summary>A row of the "lists" sample: its colour and caption come from the row number it shows.</summary>
public sealed class ListsSampleRow : BaseScrollCell<int>
{
    public Image? Background { get; set; }

    public Label? Caption { get; set; }

    public override void UpdateData(int oldData, int newData)
    {
        if (Background is not null)
        {
            Background.Color = ListsSample.RowColor(newData);
        }

        if (Caption is not null)
        {
            Caption.Text = $"Row {newData}";
        }
    }
}
