/*
 * Announces disposal through an event, without itself requiring a Dispose method.
 */
namespace Vexo.Core.States;

public interface IDisposableEx
{
    event EventHandler? Disposing;
}
