namespace Tarvisk.Core.Types;

public interface IResponse
{
    /// <summary>The server method number of the response.</summary>
    int MethodName { get; set; }
}
