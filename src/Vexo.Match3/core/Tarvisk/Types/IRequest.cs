namespace Tarvisk.Core.Types;

/// <summary>Marks every request message of the protocol.</summary>
public interface IRequest
{
}
