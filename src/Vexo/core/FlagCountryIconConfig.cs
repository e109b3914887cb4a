using Vexo.Engine.Drawing;

namespace Vexo.Core;

/// <summary>The flag shown for a language; the asset's name is the language code.</summary>
public class FlagCountryIconConfig : ConfigBase
{
    /// <summary>The resource-cache section that holds these assets.</summary>
    public const string Section = "FlagCountry";

    public Sprite? FlagSprite;

    /// <summary>The flag of the first configuration named with the language code, or none.</summary>
    public static Sprite? FindFlag(IEnumerable<FlagCountryIconConfig> configs, string languageCode)
    {
        ArgumentNullException.ThrowIfNull(configs);
        return configs.FirstOrDefault(c => c.Name == languageCode)?.FlagSprite;
    }
}
