namespace Vexo.App.StandIns;

// Stands in for the promotion service until its own code exists; its owner replaces this file.
public interface IPromoService;

public sealed class PromoService : IPromoService;
