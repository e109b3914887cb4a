namespace Vexo.App.StandIns;

// Stands in for the messages service until its own code exists; its owner replaces this file.
public interface IMessagesService;

public sealed class MessagesService : IMessagesService;
