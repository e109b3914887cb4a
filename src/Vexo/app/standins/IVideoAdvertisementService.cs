namespace Vexo.App.StandIns;

// Stands in for the video advertisement service until its own code exists; its owner replaces this file.
public interface IVideoAdvertisementService;

public sealed class EditorVideoAdService : IVideoAdvertisementService;

public sealed class SupersonicVideoAdvertisementService : IVideoAdvertisementService;
