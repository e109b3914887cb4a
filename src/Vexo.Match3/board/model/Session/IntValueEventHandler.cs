namespace Vexo.Board.Model.Session;

/// <summary>Told an integer value's change.</summary>
public delegate void IntValueEventHandler(int oldValue, int newValue);
