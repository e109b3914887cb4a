namespace Vexo.Player.Services;

public enum MessagesServiceEnum
{
    SendMessageSuccess = 0,
    SendMessageFail = 1,

    /// <summary>Payload: the collected messages.</summary>
    CollectComplete = 2,
}
