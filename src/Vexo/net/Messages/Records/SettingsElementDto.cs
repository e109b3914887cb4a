using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

/// <summary>A settings section: the JSON text of its record, with the hash and signature that vouch for it.</summary>
public class SettingsElementDto
{
    [Json("v")]
    public string? Value { get; set; }

    [Json("h")]
    public byte[]? Hash { get; set; }

    [Json("s")]
    public byte[]? Signature { get; set; }
}
