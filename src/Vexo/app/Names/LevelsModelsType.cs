namespace Vexo.App.Names;

/// <summary>Binding names of the levels models.</summary>
public static class LevelsModelsType
{
    /// <summary>The main map's levels model is bound without a name.</summary>
    public const string? DefaultLocaton = null;

    public const string ExtraLocation = "ExtraLocation";

    /// <summary>The name of the levels model in use; null selects the main map's.</summary>
    public static string? Current { get; set; }
}
