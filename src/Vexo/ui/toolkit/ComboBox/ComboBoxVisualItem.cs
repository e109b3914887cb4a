using Vexo.Engine.Events;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>One row of a combo box's list. A press on it takes the keyboard focus, so the list stays open while the
/// row is chosen; its button sits on the same object.</summary>
public class ComboBoxVisualItem : Component, IPointerDownHandler
{
    private ComboBoxItem? _comboBoxItem;

    public Button? Button { get; set; }

    public Label? Text { get; set; }

    /// <summary>The item the row shows.</summary>
    public ComboBoxItem? ComboBoxItem => _comboBoxItem;

    /// <summary>Shows the item; the row can be chosen exactly when the item is enabled.</summary>
    public virtual void SetupData(ComboBoxItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _comboBoxItem = item;
        if (Text is not null)
        {
            Text.Text = item.m_label;
        }

        if (Button is not null)
        {
            Button.Interactable = item.m_isEnable;
        }
    }

    public void OnPointerDown(PointerEventData eventData) => EventSystem.Current.SetSelectedGameObject(SceneObject);
}
