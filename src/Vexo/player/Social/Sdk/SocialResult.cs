namespace Vexo.Player.Social.Sdk;

/// <summary>The outcome of an SDK call: an error text, a cancel, or neither (success).</summary>
public class SocialResult
{
    /// <summary>The SDK's error text; null when the call did not fail.</summary>
    public string? Error { get; init; }

    public bool Cancelled { get; init; }

    public bool IsError => !string.IsNullOrEmpty(Error);
}
