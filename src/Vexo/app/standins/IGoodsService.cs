using Rader3Iduriviru.GameEnum;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;

namespace Vexo.App.StandIns;

// Stands in for the goods service until its own code exists; its owner replaces this file. Offline and without a
// store it sells nothing: every purchase reports its failure on the dispatcher and changes no balance.
public interface IGoodsService
{
    /// <summary>The service's own event dispatcher, on which its purchases report their results.</summary>
    IEventDispatcher Dispatcher { get; set; }

    /// <summary>Pays a character ability in gold when the player's gold covers its price.</summary>
    void BuyCharacterAbility(BoosterType type);

    /// <summary>Buys the offer's extra moves with the bonus pieces; ends in <see cref="ExtraMovesEvent"/>.</summary>
    void BuyExtraMoves(LevelFailedModelDto pack, List<ObjectType> bonuses) =>
        Dispatcher.Dispatch(ExtraMovesEvent.BuyFail, bonuses);

    /// <summary>Buys a pack of the booster; ends in <see cref="BoostersEvent"/> with the kind.</summary>
    void BuyBooster(BoosterType type) => Dispatcher.Dispatch(BoostersEvent.BuyFail, type);

    /// <summary>Refills every life; ends in <see cref="LifeEvent"/>.</summary>
    void BuyLife() => Dispatcher.Dispatch(LifeEvent.BuyFail);

    /// <summary>Gives one life for a watched video, never above the maximum.</summary>
    void AddFreeLife()
    {
    }
}

/// <summary>Until the goods service exists nothing is sold: the ability is used without payment.</summary>
public sealed class GoodsService : IGoodsService
{
    public IEventDispatcher Dispatcher { get; set; } = new EventDispatcher();

    public void BuyCharacterAbility(BoosterType type)
    {
    }
}
