namespace Vexo.App.StandIns;

// Stands in for the ping service until its own code exists; its owner replaces this file.
public interface IPingService;

public sealed class PingService : IPingService;
