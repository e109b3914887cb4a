using Vexo.Engine.Ioc;
using Vexo.Net.Messages;

namespace Vexo.App.StandIns;

// Stands in for the goods service until its own code exists; its owner replaces this file.
public interface IGoodsService
{
    /// <summary>The service's own event dispatcher, on which its purchases report their results.</summary>
    IEventDispatcher Dispatcher { get; set; }

    /// <summary>Pays a character ability in gold when the player's gold covers its price.</summary>
    void BuyCharacterAbility(BoosterType type);
}

/// <summary>Until the goods service exists nothing is sold: the ability is used without payment.</summary>
public sealed class GoodsService : IGoodsService
{
    public IEventDispatcher Dispatcher { get; set; } = new EventDispatcher();

    public void BuyCharacterAbility(BoosterType type)
    {
    }
}
