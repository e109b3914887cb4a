using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Player.Services;

/// <summary>The player's inbox of friends' messages, the lives and life requests sent, and the deny list.</summary>
public interface IMessagesService
{
    IEventDispatcher Dispatcher { get; set; }

    /// <summary>Takes the server's message lists and starts the deny-list timer; once, at start-up.</summary>
    void Init();

    /// <summary>Sends one message of the type to each friend and puts each on the deny list.</summary>
    void SendMessage(List<string> socialIds, MessageType type);

    /// <summary>Accepts the messages: a life message adds a life, a life request is answered with a life.</summary>
    void CollectMessages(List<MessageUserData> messages);
}
