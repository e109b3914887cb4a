namespace Vexo.Net.Push;

/// <summary>What a statistics handler receives about its batch.</summary>
public sealed class StatisticsResponseModel
{
    /// <summary>The text of the answer, or null.</summary>
    public string? Body { get; set; }

    /// <summary>The answer's "m" header; -1 when there was no answer.</summary>
    public int Method { get; set; } = -1;

    /// <summary>The HTTP status; 404 when the exchange failed.</summary>
    public int StatusCode { get; set; }

    public bool IsSuccess => StatusCode == 200;
}
