namespace Vexo.Content.Bundles;

// The variant options of a bundle. A member's name is its key in a bundle's variant ("defevent_defloc_hd").

/// <summary>The event a variant is made for.</summary>
public enum OptionEvent
{
    DefEvent = 0,
}

/// <summary>The localisation a variant is made for.</summary>
public enum OptionLocalization
{
    DefLoc = 0,
}

/// <summary>The platform whose bundle folder a variant lives in; not part of the variant key.</summary>
public enum OptionPlatform
{
    DefPlat = 0,
    StandaloneWindows = 5,
    iOS = 9,
    Android = 13,
}

/// <summary>The screen size a variant is made for.</summary>
public enum OptionScreen
{
    HD = 2048,
}
