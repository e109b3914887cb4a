namespace Vexo.Content.Packed;

/// <summary>The assets the game makes in code (view templates, fonts) that the packed asset links hand out.</summary>
public interface IPackedCodeAssets
{
    /// <summary>The asset of that section and name, or null.</summary>
    object? Get(string section, string name);

    /// <summary>Every asset of the section, in a stable order.</summary>
    IEnumerable<object> All(string section);
}
