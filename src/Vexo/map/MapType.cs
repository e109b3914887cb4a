namespace Vexo.Map;

public enum MapType
{
    /// <summary>The normal map of locations.</summary>
    Default = 0,

    /// <summary>The event map.</summary>
    Special = 1,
}
