namespace Tarvisk.Core.Types;

/// <summary>Marks a response of the statistics channel.</summary>
public interface IStatisticsResponse
{
}
