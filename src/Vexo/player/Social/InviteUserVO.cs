namespace Vexo.Player.Social;

/// <summary>One application request of the network: an invitation, or lives sent or asked for.</summary>
public sealed class InviteUserVO
{
    /// <summary>The text shown in the request dialog.</summary>
    public string? Message { get; set; }

    public string? Title { get; set; }

    /// <summary>The data string attached to the request; may be null.</summary>
    public string? Args { get; set; }

    /// <summary>The recipients. The invitation consumes this very list, so pass one not needed afterwards.</summary>
    public List<string> To { get; set; } = new();

    /// <summary>The dialog's recipient filters; may be null.</summary>
    public List<object>? Filters { get; set; }

    /// <summary>Ids the dialog must not offer; may be null.</summary>
    public List<string>? ExludeIds { get; set; }
}
