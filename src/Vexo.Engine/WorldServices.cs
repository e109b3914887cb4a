namespace Vexo.Engine;

/// <summary>What a host hands to the world it runs.</summary>
internal sealed class WorldServices
{
    public WorldServices(IClock clock)
    {
        Clock = clock;
    }

    public IClock Clock { get; }
}
