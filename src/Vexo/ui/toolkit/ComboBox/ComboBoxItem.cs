using Vexo.Engine.Drawing;

namespace Vexo.Ui.Toolkit;

/// <summary>One choice of a combo box. Items are told apart by identity, not by their values.</summary>
public sealed class ComboBoxItem
{
    public ComboBoxItem(string label, Sprite? icon = null, bool isEnable = true, int id = 0)
    {
        m_label = label ?? string.Empty;
        m_icon = icon;
        m_isEnable = isEnable;
        m_id = id;
    }

    /// <summary>The text shown.</summary>
    public readonly string m_label;

    /// <summary>Carried for the caller; the rows do not show it.</summary>
    public readonly Sprite? m_icon;

    /// <summary>Whether the row can be chosen.</summary>
    public readonly bool m_isEnable;

    /// <summary>The caller's id.</summary>
    public readonly int m_id;

    public override string ToString() => m_label;
}
