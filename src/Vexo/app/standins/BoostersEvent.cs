namespace Vexo.App.StandIns;

/// <summary>The booster purchase's results on the goods service's dispatcher; the payload is the booster kind.</summary>
public enum BoostersEvent
{
    BuySuccess = 0,
    BuyFail = 1,
}
