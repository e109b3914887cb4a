namespace Vexo.App.StandIns;

// Stands in for the factory of social shares until its own code exists; its owner replaces this file.
public interface IShareFactory;

public sealed class ShareFactory : IShareFactory;
