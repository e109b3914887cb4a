namespace Vexo.Ui.Toolkit;

/// <summary>How a row of interface elements sits around its object: starting at its origin, or centred on it.</summary>
public enum Align
{
    Left = 0,
    Midle = 1,
}
