using Vexo.Board.Model.Flow;
using Vexo.Core;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>One candidate hop of a frog: to a cell, through a pair of portals, or off the board.</summary>
public readonly record struct MoveFrogData(Point pos, Portal? portalFrom, Portal? portalTo, bool simpleMove, bool withOut);
