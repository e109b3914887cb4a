using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>A push offering a new application version.</summary>
public class GameUpdateResponseDto : IResponse
{
    [Json("m")]
    public int MethodName
    {
        get => (int)NetworkMethodId.Update;
        set { }
    }

    [Json("UpdateUrl")]
    public string? UpdateUrl { get; set; }

    /// <summary>Whether the update is required rather than recommended.</summary>
    [Json("IsRequired")]
    public bool IsRequired { get; set; }
}
