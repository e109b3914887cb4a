namespace Vexo.App.StandIns;

// Stands in for the promotion service until its own code exists; its owner replaces this file.
public interface IPromoService
{
    /// <summary>Starts listening for promotion answers.</summary>
    void Initialize();
}

public sealed class PromoService : IPromoService
{
    public void Initialize()
    {
    }
}
