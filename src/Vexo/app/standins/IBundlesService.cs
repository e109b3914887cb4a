namespace Vexo.App.StandIns;

// Stands in for the asset bundles service until its own code exists; its owner replaces this file.
public interface IBundlesService;

public sealed class BundlesService : IBundlesService;
