/*
 * Shows a count in the optional label, so 3 becomes "x3"; without a label, SetCount does nothing.
 */
using System.Globalization;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Meta.Components;

/// <summary>An icon with an "x" count.</summary>
public class BoosterCountIcon : Component
{
    public Label? Count { get; set; }

    public void SetCount(int count)
    {
        if (Count is not null)
        {
            Count.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
