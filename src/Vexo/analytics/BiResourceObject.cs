using Vexo.Player.Models;

namespace Vexo.Analytics;

/// <summary>Stamps the player's balances on a resource event.</summary>
public interface IBiResourceObject
{
    void AddResources(IBiResEvent evt);
}

/// <summary>Writes the player's medals, diamonds, gold and lives as they are at stamping time.</summary>
public sealed class BiResourceObject : IBiResourceObject
{
    private readonly PlayerData _playerData;

    public BiResourceObject(PlayerData playerData)
    {
        _playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));
    }

    public void AddResources(IBiResEvent evt)
    {
        evt.PlayerReputation = _playerData.TotalMedalsAmount;
        evt.Resource1Id = BiProductId.Diamonds.Name;
        evt.ResourceAmount1 = _playerData.BrilliantAmount;
        evt.Resource2Id = BiProductId.Gold.Name;
        evt.ResourceAmount2 = _playerData.GoldAmount;
        evt.Resource3Id = BiProductId.Lives.Name;
        evt.ResourceAmount3 = _playerData.Lives;
    }
}
