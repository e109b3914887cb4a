namespace Vexo.App.StandIns;

// Stands in for the messages service until its own code exists; its owner replaces this file.
public interface IMessagesService
{
    /// <summary>Starts the friend deny-list timer and listens for message lists.</summary>
    void Init();
}

public sealed class MessagesService : IMessagesService
{
    public void Init()
    {
    }
}
