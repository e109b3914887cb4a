namespace Vexo.App.StandIns;

// Stands in for the gifts service until its own code exists; its owner replaces this file.
public interface IGiftsService;

public sealed class GiftsService : IGiftsService;
