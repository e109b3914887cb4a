namespace Vexo.App.StandIns;

// Stands in for the goods service until its own code exists; its owner replaces this file.
public interface IGoodsService;

public sealed class GoodsService : IGoodsService;
