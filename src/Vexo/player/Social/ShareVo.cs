namespace Vexo.Player.Social;

/// <summary>One shared post. The layer reads <see cref="Link"/> and <see cref="Hidden"/>; the rest is carried.</summary>
public sealed class ShareVo
{
    public string? ToId { get; set; }

    /// <summary>The address shared.</summary>
    public string? Link { get; set; }

    public string? LinkName { get; set; }

    public string? LinkCaption { get; set; }

    public string? LinkDescription { get; set; }

    public string? MediaSource { get; set; }

    public string? Picture { get; set; }

    /// <summary>The kind of share as text, reported to analytics.</summary>
    public string? Reason { get; set; }

    /// <summary>Posted straight to the player's feed instead of through the share dialog.</summary>
    public bool Hidden { get; set; }
}
