using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>
/// The result of one statistics exchange, built by the client and never read from a body. Not using: kept for the
/// statistics sender's signature.
/// </summary>
public class StatisticsResponseDto : IStatisticsResponse
{
    [Json("Body")]
    public string? Body { get; set; }

    [Json("Hash")]
    public string? Hash { get; set; }

    [Json("Method")]
    public int Method { get; set; }

    [Json("StatusCode")]
    public int StatusCode { get; set; }
}
