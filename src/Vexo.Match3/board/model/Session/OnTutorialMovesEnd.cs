namespace Vexo.Board.Model.Session;

/// <summary>Told that the tutorial share of the moves is used up.</summary>
public delegate void OnTutorialMovesEnd(int moves);
