namespace Vexo.Player.Social.Sdk;

public sealed class SocialAppRequestResult : SocialResult
{
    /// <summary>The ids the dialog reports it sent to; null when it reports none.</summary>
    public IReadOnlyList<string>? To { get; init; }
}
