namespace Vexo.Map.Camera;

/// <summary>The stack of a friends marker: folded, fanned out, or moving between the two.</summary>
public enum OpeningStage
{
    Closed = 0,
    Opened = 1,
    InProgress = 2,
}
