/*
 * Builds a RemoteAssetLinker from its JSON: the object's own fields, the per-platform overrides,
 * then the sections with their sub-sections. Read walks the tree and calls ReadCommon for the part
 * that sections and sub-sections share. ReadCommon turns listed paths into references, or asks
 * FolderEntries for the bundle's matching names when no list is given. The order of sections and
 * items is kept, because lookups return the first match.
 */
using System.Text.Json;
using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>
/// Reads an authored asset-link object. Items are paths from the bundle's root (null for a missing reference); a
/// section without "Items" takes the files directly inside its "Path" folder that end with its "Filter", in path
/// order. Pictures are sprites unless the section's "TypeName" is "Texture".
/// </summary>
public static class RemoteAssetLinkerJson
{
    public static RemoteAssetLinker Read(AuthoredAssetContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var root = context.Root;
        var linker = new RemoteAssetLinker
        {
            IsExternal = AuthoredAssetContext.Bool(root, nameof(RemoteAssetLinker.IsExternal)),
            AssetLinkerType = AuthoredAssetContext.Enum(root, nameof(RemoteAssetLinker.AssetLinkerType), RALType.DefaultResource),
            BundleName = AuthoredAssetContext.String(root, nameof(RemoteAssetLinker.BundleName)) ?? string.Empty,
        };
        foreach (var entry in AuthoredAssetContext.Array(root, nameof(RemoteAssetLinker.OverrideRALTypes)))
        {
            // Overrides keep their authored order, and GetTypeByPlatform takes the first match, so
            // a second entry for the same platform has no effect.
            linker.OverrideRALTypes.Add(new TypeOverride(
                AuthoredAssetContext.Enum(entry, nameof(TypeOverride.TargetPlatform), OptionPlatform.DefPlat),
                AuthoredAssetContext.Enum(entry, nameof(TypeOverride.Type), RALType.DefaultResource)));
        }

        foreach (var element in AuthoredAssetContext.Array(root, nameof(RemoteAssetLinker.CollectionLinks)))
        {
            var key = new RemoteAssetLinker.LinkKey
            {
                Filter = AuthoredAssetContext.String(element, nameof(RemoteAssetLinker.LinkKey.Filter)) ?? string.Empty,
                IsExpanded = AuthoredAssetContext.Bool(element, nameof(RemoteAssetLinker.LinkKey.IsExpanded)),
                IsExternal = AuthoredAssetContext.Bool(element, nameof(RemoteAssetLinker.LinkKey.IsExternal)),
                IsRecursive = AuthoredAssetContext.Bool(element, nameof(RemoteAssetLinker.LinkKey.IsRecursive)),
                IsRemote = AuthoredAssetContext.Bool(element, nameof(RemoteAssetLinker.LinkKey.IsRemote)),
                TypeName = AuthoredAssetContext.String(element, nameof(RemoteAssetLinker.LinkKey.TypeName)) ?? string.Empty,
            };
            // The filter and type name go in as arguments because LinkKeyBase has neither, and a
            // sub-section does not store them.
            ReadCommon(context, element, key, key.Filter, key.TypeName);
            foreach (var path in AuthoredAssetContext.Array(element, nameof(RemoteAssetLinker.LinkKey.ExternalPasses)))
            {
                key.ExternalPasses.Add(path.GetString() ?? string.Empty);
            }

            foreach (var subElement in AuthoredAssetContext.Array(element, nameof(RemoteAssetLinker.LinkKey.SubLinkKeys)))
            {
                var sub = new RemoteAssetLinker.SubLinkKey();
                // A sub-section without a type name takes its parent's, but the filter is not
                // inherited: without its own, it accepts every file directly in its folder.
                ReadCommon(context, subElement, sub, AuthoredAssetContext.String(subElement, "Filter") ?? string.Empty,
                    AuthoredAssetContext.String(subElement, "TypeName") ?? key.TypeName);
                key.SubLinkKeys.Add(sub);
            }

            linker.CollectionLinks.Add(key);
        }

        return linker;
    }

    /// <summary>
    /// Fills the section name, path and items of a section or sub-section. The name and path are
    /// set first, since the error text and the folder search below use them. Listed items win over
    /// the folder, so an empty "Items" array gives an empty section even when a path is set.
    /// Without a list, a bundle or a path, the items stay empty.
    /// </summary>
    private static void ReadCommon(AuthoredAssetContext context, JsonElement element, LinkKeyBase key, string filter, string typeName)
    {
        key.Section = AuthoredAssetContext.String(element, nameof(LinkKeyBase.Section)) ?? string.Empty;
        key.Path = AuthoredAssetContext.String(element, nameof(LinkKeyBase.Path)) ?? string.Empty;
        if (AuthoredAssetContext.Has(element, nameof(LinkKeyBase.Items)))
        {
            foreach (var item in AuthoredAssetContext.Array(element, nameof(LinkKeyBase.Items)))
            {
                // A JSON null keeps its place in the list as a null entry, which lookups skip; a
                // number, object or other kind stops the whole read.
                key.Items.Add(item.ValueKind switch
                {
                    JsonValueKind.Null => null,
                    JsonValueKind.String => context.Reference(item.GetString(), typeName),
                    _ => throw new FormatException($"An item of the section '{key.Section}' is not a path."),
                });
            }
        }
        else if (context.Bundle is { } bundle && key.Path.Length > 0)
        {
            foreach (var entry in FolderEntries(bundle, key.Path, filter))
            {
                key.Items.Add(context.Reference(entry, typeName));
            }
        }
    }

    /// <summary>The bundle's entries directly inside a folder whose names end with the filter.</summary>
    internal static IEnumerable<string> FolderEntries(AssetBundle bundle, string folder, string filter)
    {
        // Slashes at the ends are trimmed and one is put back, so "/Art/Icons/" becomes
        // "art/icons/" and a sibling such as "art/icons2/a.png" does not match. The section's own
        // Path stays as written.
        var prefix = folder.Trim('/').ToLowerInvariant() + "/";
        foreach (var name in bundle.GetAllAssetNames())
        {
            // The prefix test is ordinal against a lowercased folder, so only names with a
            // lowercase folder part match. A further slash means a deeper folder: with
            // "art/icons/", "art/icons/a.png" passes and "art/icons/old/b.png" does not. An empty
            // filter accepts every ending.
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.IndexOf('/', prefix.Length) < 0
                && name.EndsWith(filter, StringComparison.OrdinalIgnoreCase))
            {
                yield return name;
            }
        }
    }
}
