namespace Vexo.Core.Resources;

/// <summary>An asset-link object: named assets grouped in sections. The asset library's linker implements it.</summary>
public interface IAssetLinker
{
    /// <summary>The first asset of type T under that section and name, or null.</summary>
    T? GetObject<T>(string section, string name) where T : class;

    /// <summary>Every asset of type T of that section in key order, or null when there is none.</summary>
    T[]? GetAllObject<T>(string section) where T : class;
}
