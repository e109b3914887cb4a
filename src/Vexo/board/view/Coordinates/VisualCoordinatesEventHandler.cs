namespace Vexo.Board.View.Coordinates;

/// <summary>Told the key and the new shape when a registered coordinate changes.</summary>
public delegate void VisualCoordinatesEventHandler(VisualCoordsType key, IVisualCoordinate? coordinate);
