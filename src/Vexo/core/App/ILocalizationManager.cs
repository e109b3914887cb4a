namespace Vexo.Core.App;

/// <summary>The localisation manager as the core holds it; the localisation subsystem's manager implements it and
/// extends this contract with what its users need.</summary>
public interface ILocalizationManager
{
}
