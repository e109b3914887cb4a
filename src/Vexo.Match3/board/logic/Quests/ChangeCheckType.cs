namespace Vexo.Board.Logic.Quests;

/// <summary>How a board change counts for the goals.</summary>
public enum ChangeCheckType
{
    Conversion = 1,
    Create = 2,
    Destroy = 3,
}
