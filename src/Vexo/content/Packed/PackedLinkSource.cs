using System.Text.Json;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Resources;

namespace Vexo.Content.Packed;

/// <summary>
/// The asset links the game loads, served from the packed resources until they come in asset bundles. The table
/// "links" names each link and its sections: a section given as a folder holds that packed folder's text files by
/// name; a section given as a list of names holds those of the assets the game makes in code (view templates,
/// fonts), and one given as <c>true</c> every code asset of its name. A link that is not in the table does not load,
/// and is named in the log.
/// The table is read again at every load, so a mended table is seen on the next try.
/// </summary>
public sealed class PackedLinkSource : IResourcesSource
{
    /// <summary>The table's path among the packed resources.</summary>
    public const string TablePath = "links";

    private readonly IPackedCodeAssets _codeAssets;

    public PackedLinkSource(IPackedCodeAssets codeAssets)
    {
        _codeAssets = codeAssets ?? throw new ArgumentNullException(nameof(codeAssets));
    }

    public IAssetLinker? Load(string path)
    {
        var table = ReadTable();
        if (table is null)
        {
            return null;
        }

        if (!table.TryGetValue(path, out var sections))
        {
            Log.Error($"[Resources] The asset link '{path}' is not in the packed table \"{TablePath}\"; it cannot be loaded.");
            return null;
        }

        return new PackedLinker(path, sections, _codeAssets);
    }

    public IResourceLoad LoadAsync(string path) => new DoneLoad(Load(path));

    public void Unload(IAssetLinker linker)
    {
    }

    public void UnloadUnusedAssets()
    {
    }

    private static Dictionary<string, Dictionary<string, PackedSection>>? ReadTable()
    {
        var store = World.Require().Resources;
        if (!store.TryLoad<TextAsset>(TablePath, out var asset, out var error))
        {
            Log.Error($"[Resources] The packed links table cannot be read: {error}");
            return null;
        }

        store.Unload(asset);
        try
        {
            return Parse(asset.Text);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Error($"[Resources] The packed links table \"{TablePath}\" is broken: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads the table: an object of links, each an object of sections, each a folder or a list of names.</summary>
    internal static Dictionary<string, Dictionary<string, PackedSection>> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the table is not a JSON object");
        }

        var table = new Dictionary<string, Dictionary<string, PackedSection>>(StringComparer.Ordinal);
        foreach (var link in document.RootElement.EnumerateObject())
        {
            if (link.Value.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"the link '{link.Name}' is not an object of sections");
            }

            var sections = new Dictionary<string, PackedSection>(StringComparer.Ordinal);
            foreach (var section in link.Value.EnumerateObject())
            {
                sections[section.Name] = section.Value.ValueKind switch
                {
                    JsonValueKind.String => PackedSection.FromFolder(section.Value.GetString()!),
                    JsonValueKind.Array => PackedSection.FromNames(section.Value.EnumerateArray().Select(Name).ToArray()),
                    JsonValueKind.True => PackedSection.AllCode,
                    _ => throw new FormatException($"the section '{section.Name}' of '{link.Name}' is neither a folder, a list of names nor true"),
                };
            }

            table[link.Name] = sections;
        }

        return table;

        string Name(JsonElement element) => element.ValueKind == JsonValueKind.String
            ? element.GetString()!
            : throw new FormatException("a list of names holds something other than a name");
    }

    private sealed class DoneLoad(IAssetLinker? linker) : IResourceLoad
    {
        public bool IsDone => true;

        public float Progress => 1f;

        public object? Asset => linker;
    }
}
