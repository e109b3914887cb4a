namespace Vexo.Board.View.Modules;

/// <summary>A module told of every swap, with whether it counted as a move.</summary>
public interface ISwappable
{
    void OnSwap(bool isSuccess);
}
