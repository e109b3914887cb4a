/*
 * Serves one loaded link's assets by section and name, resolving each request when it is made
 * rather than keeping loaded assets. Both lookups first find the section, then branch on its kind:
 * a folder goes to the packed resources as text, while a list of names or an all-code section goes
 * to the code assets.
 */
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Resources;

namespace Vexo.Content.Packed;

/// <summary>A loaded packed asset link: its sections' packed text files and code assets.</summary>
public sealed class PackedLinker : IAssetLinker
{
    private readonly IReadOnlyDictionary<string, PackedSection> _sections;
    private readonly IPackedCodeAssets _codeAssets;

    public PackedLinker(string name, IReadOnlyDictionary<string, PackedSection> sections, IPackedCodeAssets codeAssets)
    {
        Name = name;
        _sections = sections;
        _codeAssets = codeAssets;
    }

    public string Name { get; }

    public IEnumerable<string> Sections => _sections.Keys;

    public T? GetObject<T>(string section, string name) where T : class
    {
        if (!_sections.TryGetValue(section, out var found))
        {
            return null;
        }

        if (found.Folder is { } folder)
        {
            // A T that cannot hold a TextAsset gets null without a load being tried. Folder
            // "texts" and name "intro" load "texts/intro".
            return typeof(T).IsAssignableFrom(typeof(TextAsset))
                && World.Require().Resources.TryLoad<TextAsset>(folder + "/" + name, out var text, out _)
                ? text as T
                : null;
        }

        // In a listed section, a name outside the list gives null even if the code assets have it.
        return found.IsAllCode || found.Names.Contains(name) ? _codeAssets.Get(section, name) as T : null;
    }

    public T[]? GetAllObject<T>(string section) where T : class
    {
        if (!_sections.TryGetValue(section, out var found))
        {
            return null;
        }

        // OfType drops nulls and assets of another type, so a listed section may return fewer
        // items than it has names; list order is kept.
        var all = found.Folder is { } folder
            ? typeof(T).IsAssignableFrom(typeof(TextAsset)) ? PackedResources.LoadAll<TextAsset>(folder).OfType<T>().ToArray() : []
            : found.IsAllCode ? _codeAssets.All(section).OfType<T>().ToArray()
            : found.Names.Select(n => _codeAssets.Get(section, n)).OfType<T>().ToArray();
        // Callers get null, not an empty array, for an empty result, the same as for an unknown
        // section.
        return all.Length == 0 ? null : all;
    }

    public override string ToString() => Name;
}
