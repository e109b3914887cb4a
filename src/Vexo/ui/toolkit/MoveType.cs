namespace Vexo.Ui.Toolkit;

/// <summary>Which way a move transition slides its view.</summary>
public enum MoveType
{
    /// <summary>From the side into its place.</summary>
    From = 0,

    /// <summary>From its place out to the side.</summary>
    To = 1,
}
