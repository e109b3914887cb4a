namespace Vexo.Board.View.Modules.CustomPath;

/// <summary>Whether the effects of one path cell play together or one after another.</summary>
public enum PlayMode
{
    Parallel = 0,
    Sequence = 1,
}
