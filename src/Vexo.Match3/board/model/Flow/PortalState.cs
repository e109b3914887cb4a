namespace Vexo.Board.Model.Flow;

/// <summary>What a portal is to its cell's flow, by the side it sits on against the cell's gravity.</summary>
public enum PortalState
{
    /// <summary>The portal has no cell.</summary>
    Locked = 0,

    /// <summary>An entry: it sits on the side towards which the cell's pieces fall.</summary>
    InPortal = 1,

    /// <summary>A side portal, across the cell's gravity.</summary>
    FromPortal = 2,

    /// <summary>An exit: it sits on the side the cell's pieces come from.</summary>
    DirectFromPortal = 3,
}
