namespace Vexo.App.StandIns;

/// <summary>The extra-moves purchase's results on the goods service's dispatcher; the payload is the list of bonus
/// object types bought with the moves.</summary>
public enum ExtraMovesEvent
{
    BuySuccess = 0,
    BuyFail = 1,
}
