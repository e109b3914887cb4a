using Vexo.Core;

namespace Vexo.Board.View.Modules;

/// <summary>How far the tiles of one monkey's trail have been cleared.</summary>
/// <param name="CurrentPosition">The cell up to which tiles have been cleared.</param>
/// <param name="LastIndex">The path index reached at the last clearing.</param>
public readonly record struct MonkeyState(Guid Id, Point StartPosition, Point CurrentPosition, int LastIndex);
