using Vexo.Engine;

namespace Vexo.Core;

/// <summary>
/// The base of an authored configuration asset. <see cref="EngineObject.Name"/> names it (for a flag
/// configuration, the language code); <see cref="Id"/> tells two assets apart.
/// </summary>
public abstract class ConfigBase : EngineObject
{
    /// <summary>The asset's unique id, made once by the validation hook.</summary>
    public string Id { get; set; } = string.Empty;

    /// <summary>The authoring hook, run whenever the asset is edited (or made in code); overrides call the base first.</summary>
    public virtual void OnValidate() => UpdateId();

    /// <summary>Gives an asset without an id a new random one.</summary>
    protected void UpdateId()
    {
        if (string.IsNullOrEmpty(Id))
        {
            Id = Guid.NewGuid().ToString("D");
        }
    }
}
