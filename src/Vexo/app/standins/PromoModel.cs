namespace Vexo.App.StandIns;

// Stands in for the promotion model until its own code exists; its owner replaces this file. The ping service
// reads the hash of the last promotion answer.
public sealed class PromoModel
{
    public string? Hash { get; set; }

    /// <summary>The last promotion answer, as cached; read at start-up.</summary>
    public Vexo.Net.Messages.PromotionResponseDto? CachedData { get; set; }

    /// <summary>Whether a promotion of that kind runs and is available; none runs until the promotions are built.</summary>
    public bool IsAvailable(Vexo.Net.Messages.PromotionType type) => false;
}
