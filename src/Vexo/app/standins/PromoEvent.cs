namespace Vexo.App.StandIns;

/// <summary>Stands in for the promotion events of the global dispatcher until the promotion code exists; its owner
/// replaces this file.</summary>
public enum PromoEvent
{
    ReadCachedData = 3,
}
