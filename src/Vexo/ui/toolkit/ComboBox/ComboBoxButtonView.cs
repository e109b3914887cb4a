using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>Shows a combo box's selected item on its root.</summary>
public class ComboBoxButtonView : Component
{
    /// <summary>Shown while nothing is selected.</summary>
    public const string NoneText = "NONE";

    private ComboBoxItem? _current;

    public Label? Label { get; set; }

    /// <summary>The selected item; writing it shows it, or "NONE" for none.</summary>
    public ComboBoxItem? Current
    {
        get => _current;
        set
        {
            _current = value;
            if (value is null)
            {
                Clean();
            }
            else
            {
                SetSelectedItem(value);
            }
        }
    }

    public virtual void SetSelectedItem(ComboBoxItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Show(item.m_label);
    }

    public virtual void Clean() => Show(NoneText);

    private void Show(string text)
    {
        if (Label is not null)
        {
            Label.Text = text;
        }
    }
}
