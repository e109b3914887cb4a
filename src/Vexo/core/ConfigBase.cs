using Vexo.Engine;

namespace Vexo.Core;

/// <summary>
/// The base of an authored configuration asset. <see cref="EngineObject.Name"/> names it (for a flag
/// configuration, the language code).
/// </summary>
public abstract class ConfigBase : EngineObject
{
}
