/*
 * Contract for a statistics request whose events travel as a replaceable list of int-keyed texts.
 */
namespace Tarvisk.Core.Types;

public interface IStatisticsRequest
{
    List<KeyValuePair> Events { get; set; }
}
