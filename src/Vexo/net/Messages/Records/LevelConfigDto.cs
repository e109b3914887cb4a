using Tarvisk.Core.Attributes;

namespace Vexo.Net.Messages;

/// <summary>One signed level record of a server level update.</summary>
public class LevelConfigDto
{
    /// <summary>The level text.</summary>
    [Json("d")]
    public string? Data { get; set; }

    [Json("id")]
    public string? Id { get; set; }

    [Json("s")]
    public byte[]? Signature { get; set; }
}
