using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;

namespace Vexo.Net.Messages;

/// <summary>The base of every game response; a body read into it overwrites the id with its own "m".</summary>
public abstract class BaseResponseDto : IResponse
{
    protected BaseResponseDto(int methodName)
    {
        MethodName = methodName;
    }

    [Json("m")]
    public int MethodName { get; set; }
}
