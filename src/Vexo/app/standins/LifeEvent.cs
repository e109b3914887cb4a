namespace Vexo.App.StandIns;

/// <summary>The lives refill's results on the goods service's dispatcher.</summary>
public enum LifeEvent
{
    BuySuccess = 0,
    BuyFail = 1,
}
