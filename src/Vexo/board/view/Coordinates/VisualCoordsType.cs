namespace Vexo.Board.View.Coordinates;

/// <summary>The registry's key: goal <c>i</c> uses the value <c>i</c> (0 to 100); 101 is the move counter.</summary>
public enum VisualCoordsType
{
    QuestPosition = 0,
    MaxQuestPosition = 100,
    MoveCounter = 101,
}
