/*
 * Tells a request for a life (1) from a life given (2).
 */
namespace Vexo.Net.Messages;

public enum MessageType
{
    LifeRequest = 1,
    Life = 2,
}
