/*
 * Packs each source folder into one bundle file, writes a manifest of all of them, and deletes
 * files an earlier run left behind. Pack drives the work: it checks the folder name, gathers the
 * entries in memory, writes the bundle and then reads it back through the game's own loader.
 * Problems in the sources are collected in one shared list instead of being thrown, so one run can
 * report many; BundlePackCommand prints them and fails if there are any. Entries are lower-case
 * paths in ordinal order, so their order does not depend on the file system.
 */
using System.Globalization;
using System.Text.Json;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Engine.Bundles;

namespace Vexo.BundlePack;

/// <summary>A problem of the bundle sources, with the file it is in.</summary>
public sealed record PackProblem(string File, string Message);

/// <summary>What a pack made: the bundles (with their hashes) and the problems found.</summary>
public sealed record PackResult(IReadOnlyList<BundleInfo> Bundles, IReadOnlyList<PackProblem> Problems);

/// <summary>
/// Packs the bundle sources: each folder, named "base.variantkey", becomes one bundle of the files below it. Bundles
/// hold assets only (pictures, sounds, texts, authored ".asset" JSON, template names): any other file is refused.
/// A template an asset-link object lists and no file holds is written as the entry naming that template. Every
/// authored asset is read back as the game reads it, and every reference must be in its bundle.
/// </summary>
public static class BundlePacker
{
    public const string BuiltInFolder = "StreamingAssets/AssetBundle";

    /// <summary>The file beside the bundle folders that lets a bundle take in the files of a folder kept elsewhere:
    /// bundle folder name → { entry folder → source folder, relative to the bundle sources }.</summary>
    public const string IncludesFile = "includes.json";
    public const string ServerFolder = "ContentServer";

    /// <summary>The folder of the content address (the desktop's bundle options' platform).</summary>
    public const string ServerPlatform = nameof(OptionPlatform.StandaloneWindows);

    /// <summary>
    /// The comparison is case-sensitive, which works because AddFiles looks up the extension of the
    /// lower-cased entry: "Logo.PNG" passes as ".png". A file without an extension is refused.
    /// </summary>
    private static readonly HashSet<string> s_allowed = new(StringComparer.Ordinal)
    {
        ".png", ".jpg", ".jpeg", ".wav", ".ogg", ".txt", ".json", ".bytes", ".asset", ".template",
    };

    /// <summary>
    /// The source folder must exist, as listing its folders throws otherwise. A result with
    /// problems can still have bundles, because the remaining folders are packed after one fails.
    /// </summary>
    public static PackResult Pack(string sourceFolder, string outputFolder, string platform, string version)
    {
        var problems = new List<PackProblem>();
        var bundles = new List<BundleInfo>();
        // Only the part before a '-' or '+' is parsed, so "1.4.0-beta" counts as 1.4.0. A single
        // number such as "1" is no version to TryParse. Returning here leaves the output folder
        // untouched.
        if (!Version.TryParse(version.Split('-', '+')[0], out var parsed))
        {
            problems.Add(new PackProblem(sourceFolder, $"'{version}' is not a version."));
            return new PackResult(bundles, problems);
        }

        var appVersion = string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", parsed.Major, parsed.Minor, Math.Max(0, parsed.Build));
        var builtIn = Path.Combine(outputFolder, BuiltInFolder);
        var server = Path.Combine(outputFolder, ServerFolder, appVersion, ServerPlatform);
        // Holds full paths because RemoveStale compares full paths; a file missing from this set
        // is deleted at the end.
        var written = new HashSet<string>(StringComparer.Ordinal);
        var includes = ReadIncludes(sourceFolder, problems);
        foreach (var folder in Directory.GetDirectories(sourceFolder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(folder);
            if (!TrySplitName(name, out var baseName, out var variant, out var nameProblem))
            {
                problems.Add(new PackProblem(folder, nameProblem));
                continue;
            }

            var target = Path.Combine(name.StartsWith(BundleConstants.DeferredPrefix, StringComparison.Ordinal) ? server : builtIn, name);
            // Problems of earlier folders, or of the includes file, are already in the list. Only
            // growth from this point on means that this folder is at fault.
            var before = problems.Count;
            var entries = ReadEntries(folder, problems);
            // A bundle without includes, or with null as its value, takes in nothing. Source
            // folders are resolved against the bundle sources, not the working directory.
            foreach (var (entryFolder, included) in includes.GetValueOrDefault(name) ?? [])
            {
                AddFiles(entries, Path.GetFullPath(Path.Combine(sourceFolder, included)), entryFolder, problems);
            }

            // A folder with problems is not written and not added to written, so the bundle a
            // former run made of it is removed as stale.
            if (problems.Count > before)
            {
                continue;
            }

            var hash = AssetBundleWriter.Write(name, entries.Select(e => (e.Key, e.Value)), target);
            written.Add(Path.GetFullPath(target));
            // The check needs the finished file, so it comes after the write. A bundle that fails
            // it stays on disk and in the manifest, but its problems make the command return 1.
            Check(folder, target, problems);
            bundles.Add(new BundleInfo(baseName, variant, hash, []));
        }

        var manifestPath = Path.Combine(builtIn, platform);
        // Written after the loop because it lists the bundles that were packed with their hashes,
        // the deferred ones included, though it lies in the built-in folder only.
        AssetBundleWriter.WriteManifest(platform, new AssetBundleManifest(bundles), manifestPath);
        // The manifest shares its folder with the bundles, so without this line the clean-up just
        // below would delete it.
        written.Add(Path.GetFullPath(manifestPath));
        RemoveStale(builtIn, written);
        RemoveStale(server, written);
        return new PackResult(bundles, problems);
    }

    /// <summary>
    /// Splits at the first dot; later dots belong to the variant. The out values are filled in even
    /// on failure, so callers must go by the result.
    /// </summary>
    private static bool TrySplitName(string name, out string baseName, out string variant, out string problem)
    {
        var dot = name.IndexOf('.');
        baseName = dot > 0 ? name[..dot] : name;
        variant = dot > 0 ? name[(dot + 1)..] : string.Empty;
        problem = string.Empty;
        try
        {
            // Parsing the variant and building its key again must give the same text, so a key
            // that parses but is written differently is refused. A name with no dot, or with a
            // leading one, fails before the parse.
            if (dot > 0 && SearchOptions.Parse(variant, OptionPlatform.DefPlat).GetKey() == variant
                && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '.' or '_'))
            {
                return true;
            }
        }
        catch (FormatException)
        {
            // Reported below.
        }

        problem = $"'{name}' is not a bundle name: lower-case letters, digits and '_', then '.' and a variant key such as \"{SearchOptions.DefaultSearchOptions.GetKey()}\".";
        return false;
    }

    /// <summary>The folder's files by entry path (relative, lower case), with the templates its links name.</summary>
    private static SortedDictionary<string, byte[]> ReadEntries(string folder, List<PackProblem> problems)
    {
        var entries = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        AddFiles(entries, folder, string.Empty, problems);
        // The list is needed because the loop adds to entries, and changing the dictionary while
        // it is being enumerated would throw.
        foreach (var (entry, bytes) in entries.Where(e => e.Key.EndsWith(BundleAssets.AuthoredExtension, StringComparison.Ordinal)).ToList())
        {
            foreach (var template in TemplateItems(bytes))
            {
                // TryAdd lets a real file win over the generated entry and ignores a template
                // listed twice. The path is lower-cased but the name inside keeps its case:
                // "Shop/Card.template" becomes the entry "shop/card.template" naming "Card".
                entries.TryAdd(template.ToLowerInvariant(), AssetBundleWriter.TemplateEntry(Path.GetFileNameWithoutExtension(template)));
            }
        }

        return entries;
    }

    /// <summary>Adds every file below a folder, as entries below the entry folder.</summary>
    private static void AddFiles(SortedDictionary<string, byte[]> entries, string folder, string entryFolder, List<PackProblem> problems)
    {
        // The bundle folders come from a directory listing, so in practice this catches an include
        // that points nowhere.
        if (!Directory.Exists(folder))
        {
            problems.Add(new PackProblem(folder, "The folder to pack does not exist."));
            return;
        }

        // Slashes at either end are dropped, so "/Icons/" and "icons" give the same entries, such
        // as "icons/a.png". An empty entry folder puts the files at the top of the bundle.
        var prefix = entryFolder.Trim('/').ToLowerInvariant();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/').ToLowerInvariant();
            var entry = prefix.Length == 0 ? relative : prefix + "/" + relative;
            if (!s_allowed.Contains(Path.GetExtension(entry)))
            {
                problems.Add(new PackProblem(file, "Bundles hold assets only (pictures, sounds, texts, .asset, .template); this file cannot go in one."));
                continue;
            }

            // The first file keeps the entry and the later one is reported. This happens when an
            // included file lands on an entry already there, or when two names differ only in
            // case.
            if (!entries.TryAdd(entry, File.ReadAllBytes(file)))
            {
                problems.Add(new PackProblem(file, $"Another file of the bundle is also the entry '{entry}'."));
            }
        }
    }

    /// <summary>The folders each bundle takes in from elsewhere (none without the includes file).</summary>
    private static Dictionary<string, Dictionary<string, string>> ReadIncludes(string sourceFolder, List<PackProblem> problems)
    {
        var path = Path.Combine(sourceFolder, IncludesFile);
        var includes = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return includes;
        }

        try
        {
            // A file holding just null deserializes to null, and the empty dictionary is kept.
            // Malformed JSON is reported below, and packing goes on without includes.
            includes = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(path)) ?? includes;
        }
        catch (JsonException e)
        {
            problems.Add(new PackProblem(path, "The includes are not an object of bundle folders, each an object of entry folder to source folder: " + e.Message));
        }

        return includes;
    }

    /// <summary>The ".template" items an asset-link object lists.</summary>
    private static IEnumerable<string> TemplateItems(byte[] json)
    {
        JsonDocument document;
        // Only the parse is inside the try, because C# forbids a yield return in a try block that
        // has a catch. That is also why document is declared before it.
        try
        {
            // Editors may save a byte-order mark, which the game's text reading drops too.
            var text = json.AsMemory();
            // JsonDocument.Parse does not skip the three bytes of the mark when given memory; it
            // would throw, and the file's templates would be left out.
            if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            {
                text = text[3..];
            }

            document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException)
        {
            // The read-back check reports it with the reader's words.
            yield break;
        }

        // The elements read below are valid only while the document is open. As this is an
        // iterator, it stays open until the caller finishes its loop or leaves it.
        using (document)
        {
            var root = document.RootElement;
            // Authored assets of other kinds have no CollectionLinks array and simply yield
            // nothing.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("CollectionLinks", out var links) || links.ValueKind != JsonValueKind.Array)
            {
                yield break;
            }

            var keys = links.EnumerateArray().ToList();
            // Adds the sub-links, one level deep, behind the links. The inner ToList finishes the
            // query first, since it reads the same list that AddRange is about to extend.
            keys.AddRange(keys.Where(k => k.ValueKind == JsonValueKind.Object && k.TryGetProperty("SubLinkKeys", out var s) && s.ValueKind == JsonValueKind.Array)
                .SelectMany(k => k.GetProperty("SubLinkKeys").EnumerateArray()).ToList());
            foreach (var key in keys)
            {
                if (key.ValueKind != JsonValueKind.Object || !key.TryGetProperty("Items", out var items) || items.ValueKind != JsonValueKind.Array)
                {
                    continue;
                }

                foreach (var item in items.EnumerateArray())
                {
                    // Other items, such as pictures, are passed over here; CheckLinker later
                    // reports those the bundle does not hold.
                    if (item.ValueKind == JsonValueKind.String && item.GetString() is { } path && path.EndsWith(".template", StringComparison.OrdinalIgnoreCase))
                    {
                        yield return path;
                    }
                }
            }
        }
    }

    /// <summary>Reads every authored asset of the packed bundle back, and checks that what it refers to is there.</summary>
    private static void Check(string folder, string bundlePath, List<PackProblem> problems)
    {
        // Opened before the load, because the reason a bundle cannot be opened is taken from the
        // logged errors.
        using var logs = new LogCapture();
        var bundle = AssetBundle.LoadFromFile(bundlePath);
        if (bundle is null)
        {
            problems.Add(new PackProblem(folder, "The packed bundle cannot be opened: " + string.Join(" ", logs.Messages(LogLevel.Error))));
            return;
        }

        try
        {
            foreach (var entry in bundle.GetAllAssetNames().Where(n => n.EndsWith(BundleAssets.AuthoredExtension, StringComparison.Ordinal)))
            {
                // Clearing before each entry ties the errors to the asset that caused them;
                // otherwise earlier errors would be reported again for later files.
                logs.Clear();
                // Used only in messages. It is built from the entry, so the part below the bundle
                // folder is in lower case.
                var file = Path.Combine(folder, entry);
                var asset = BundleAssets.Load(bundle, entry, AssetKind.Authored);
                foreach (var error in logs.Messages(LogLevel.Error))
                {
                    problems.Add(new PackProblem(file, error));
                }

                // Covers a load that gives null without logging an error, which would otherwise
                // pass unnoticed. With an error logged, a second message would only repeat it.
                if (asset is null && !logs.Messages(LogLevel.Error).Any())
                {
                    problems.Add(new PackProblem(file, "The asset cannot be read."));
                }

                if (asset is RemoteAssetLinker linker)
                {
                    CheckLinker(file, linker, problems);
                }
            }
        }
        finally
        {
            bundle.Unload(false);
        }
    }

    private static void CheckLinker(string file, RemoteAssetLinker linker, List<PackProblem> problems)
    {
        // Links and their sub-links are cast to their common base so that one loop checks both.
        var keys = linker.CollectionLinks.Cast<LinkKeyBase>().Concat(linker.CollectionLinks.SelectMany(k => k.SubLinkKeys));
        foreach (var key in keys)
        {
            // A link without items is accepted if it has at least one sub-link, as it then only
            // groups them.
            if (key.Items.Count == 0 && key is not RemoteAssetLinker.LinkKey { SubLinkKeys.Count: > 0 })
            {
                problems.Add(new PackProblem(file, $"The section '{key.Section}' holds nothing (no item, and no file in its folder '{key.Path}')."));
            }

            foreach (var item in key.Items)
            {
                // A null item has no entry to name, so it is told apart from an item whose entry
                // is missing from the bundle.
                if (item is null)
                {
                    problems.Add(new PackProblem(file, $"The section '{key.Section}' has an empty item."));
                }
                else if (!item.Exists)
                {
                    problems.Add(new PackProblem(file, $"The section '{key.Section}' refers to '{item.Entry}', which the bundle does not hold."));
                }
            }
        }
    }

    /// <summary>
    /// Deletes every file directly in the folder that this run did not write, whatever made it, so
    /// nothing else may be kept there. Subfolders are left alone, and so are the server folders of
    /// other versions, since Pack passes only the current one.
    /// </summary>
    private static void RemoveStale(string folder, HashSet<string> written)
    {
        // The server folder may not exist, for instance when no deferred bundle has been packed
        // for this version.
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(folder))
        {
            if (!written.Contains(Path.GetFullPath(file)))
            {
                File.Delete(file);
            }
        }
    }
}
