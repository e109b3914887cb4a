using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>The errors of a request; understood in every answer.</summary>
public class ErrorResponseDto : IResponse
{
    [Json("m")]
    public int MethodName
    {
        get => (int)NetworkMethodId.Error;
        set { }
    }

    [Json("Errors")]
    public List<ErrorResponseRecord>? Errors { get; set; }
}
