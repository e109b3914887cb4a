using Vexo.Net.Messages;

namespace Vexo.App.StandIns;

// Stands in for the gifts service until its own code exists; its owner replaces this file.
public interface IGiftsService
{
    /// <summary>Starts listening for gift answers.</summary>
    void Init();

    /// <summary>Applies every reward of the player's local gifts of that type.</summary>
    void CollectGift(GiftType giftType);
}

/// <summary>Records the gift types asked to be collected, in order, and grants nothing.</summary>
public sealed class GiftsService : IGiftsService
{
    public List<GiftType> Collected { get; } = new();

    public void Init()
    {
    }

    public void CollectGift(GiftType giftType) => Collected.Add(giftType);
}
