namespace Vexo.App.StandIns;

// Stands in for the resolver of asset names until its own code exists; its owner replaces this file.
public interface IAssetsNamesResolver;

public sealed class AssetsNamesResolverVexo : IAssetsNamesResolver;
