namespace Vexo.App.Names;

/// <summary>Keys of the deferred actions in the deferred-action table.</summary>
public static class LazyActionType
{
    public const int PurchaseDiamonds = 1;
    public const int PurchaseGold = 2;
    public const int Social = 3;
    public const int Booster = 4;
    public const int Internet = 5;
    public const int PurchaseLives = 6;
}
