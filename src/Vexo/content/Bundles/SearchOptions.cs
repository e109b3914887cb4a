using System.Globalization;

namespace Vexo.Content.Bundles;

/// <summary>
/// The four options of a bundle variant: event, localisation and screen size make the variant key
/// ("defevent_defloc_hd"), the platform names the folder the bundles live in. Also the order in which a wanted
/// variant falls back to the defaults.
/// </summary>
public readonly struct SearchOptions : IEquatable<SearchOptions>
{
    public const string DefaultEventKey = nameof(OptionEvent.DefEvent);
    public const string DefaultLocalizationKey = nameof(OptionLocalization.DefLoc);
    public const string DefaultPlatformKey = nameof(OptionPlatform.DefPlat);
    public const string DefaultScreenSizeKey = nameof(OptionScreen.HD);

    private static readonly Lazy<OptionEvent[]> s_allEvents = new(() => Enum.GetValues<OptionEvent>().Order().ToArray());
    private static readonly Lazy<OptionPlatform[]> s_allPlatforms = new(() => Enum.GetValues<OptionPlatform>().Order().ToArray());
    private static readonly Lazy<OptionLocalization[]> s_allLocalizations = new(() => Enum.GetValues<OptionLocalization>().Order().ToArray());
    private static readonly Lazy<OptionScreen[]> s_allResolution = new(() => Enum.GetValues<OptionScreen>().OrderDescending().ToArray());

    public readonly OptionEvent Event;
    public readonly OptionLocalization Localization;
    public readonly OptionPlatform Platform;
    public readonly OptionScreen ScreenSize;

    /// <summary>Note the order: the platform comes second.</summary>
    public SearchOptions(OptionEvent @event, OptionPlatform platform, OptionLocalization localization, OptionScreen screenSize)
    {
        Event = @event;
        Platform = platform;
        Localization = localization;
        ScreenSize = screenSize;
    }

    /// <summary>DefEvent, DefLoc, DefPlat, HD: the key "defevent_defloc_hd".</summary>
    public static SearchOptions DefaultSearchOptions { get; } =
        new(OptionEvent.DefEvent, OptionPlatform.DefPlat, OptionLocalization.DefLoc, OptionScreen.HD);

    public static IReadOnlyList<OptionEvent> AllEvents => s_allEvents.Value;

    public static IReadOnlyList<OptionPlatform> AllPlatforms => s_allPlatforms.Value;

    public static IReadOnlyList<OptionLocalization> AllLocalizations => s_allLocalizations.Value;

    /// <summary>The screen sizes, largest first.</summary>
    public static IReadOnlyList<OptionScreen> AllResolution => s_allResolution.Value;

    public string EventKey => KeyOf(Event);

    public string LocalizationKey => KeyOf(Localization);

    /// <summary>The folder part of a content address ("StandaloneWindows").</summary>
    public string PlatformKey => KeyOf(Platform);

    public string ScreenSizeKey => KeyOf(ScreenSize);

    /// <summary>The variant key: event, localisation and screen joined by "_", in lower case.</summary>
    public string GetKey() => CombineOptions("_", [EventKey, LocalizationKey, ScreenSizeKey]).ToLowerInvariant();

    /// <summary>The same three names as a folder path ("defevent/defloc/hd").</summary>
    public string GetPath() => CombineOptions("/", [EventKey, LocalizationKey, ScreenSizeKey]).ToLowerInvariant();

    /// <summary>The keys in order with the separator between neighbours; empty for no keys.</summary>
    public static string CombineOptions(string separator, IReadOnlyList<string> keys) => string.Join(separator, keys);

    /// <summary>
    /// The options of a variant key such as "defevent_defloc_hd": split at "." and "_", the first three parts read as
    /// event, localisation and screen (names without regard to case, or numbers), with the platform given.
    /// </summary>
    /// <exception cref="FormatException">Fewer than three parts, or a part that names no option.</exception>
    public static SearchOptions Parse(string extension, OptionPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(extension);
        var parts = extension.Split(['.', '_'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3)
        {
            throw new FormatException($"'{extension}' is not a variant key of an event, a localisation and a screen size.");
        }

        return new SearchOptions(ParsePart<OptionEvent>(parts[0], extension), platform,
            ParsePart<OptionLocalization>(parts[1], extension), ParsePart<OptionScreen>(parts[2], extension));
    }

    /// <summary>The variant keys to try, wanted first: then without the event, without the localisation, without the
    /// screen size.</summary>
    public List<string> GetTagsOrder()
    {
        var order = new List<string> { GetKey() };
        if (Event != OptionEvent.DefEvent)
        {
            order.Add(With(OptionEvent.DefEvent, Localization, ScreenSize));
        }

        if (Localization != OptionLocalization.DefLoc)
        {
            order.Add(With(OptionEvent.DefEvent, OptionLocalization.DefLoc, ScreenSize));
        }

        if (ScreenSize != OptionScreen.HD)
        {
            order.Add(With(OptionEvent.DefEvent, OptionLocalization.DefLoc, OptionScreen.HD));
        }

        return order;
    }

    /// <summary>Every option name: events, localisations, platforms, screens.</summary>
    public static List<string> GetAllTags()
    {
        var tags = new List<string>();
        tags.AddRange(Enum.GetNames<OptionEvent>());
        tags.AddRange(Enum.GetNames<OptionLocalization>());
        tags.AddRange(Enum.GetNames<OptionPlatform>());
        tags.AddRange(Enum.GetNames<OptionScreen>());
        return tags;
    }

    /// <summary>"DefEvent", the given screen's name, then every localisation's name.</summary>
    public static List<string> GetDefaultTags(OptionScreen targetScreen)
    {
        var tags = new List<string> { DefaultEventKey, KeyOf(targetScreen) };
        tags.AddRange(Enum.GetNames<OptionLocalization>());
        return tags;
    }

    /// <summary>
    /// The names of a list of bundles that suit these options: per base name, the variants of this event (else the
    /// default event), then of this localisation (else the default; all when asked), then of this screen size (else HD).
    /// </summary>
    public List<string> FilterAssetsName(IEnumerable<string> sourceAssetsName, bool isIncludeAllLocalizations, bool isDiscardManifest,
        bool isIgnoreDeferred)
    {
        ArgumentNullException.ThrowIfNull(sourceAssetsName);
        var result = new List<string>();
        var variantsByBase = new Dictionary<string, List<SearchOptions>>(StringComparer.Ordinal);
        var bases = new List<string>();
        foreach (var name in sourceAssetsName)
        {
            if (name == "assets")
            {
                if (!isDiscardManifest)
                {
                    result.Add(name);
                }

                continue;
            }

            if (isIgnoreDeferred && name.StartsWith(BundleConstants.DeferredPrefix, StringComparison.Ordinal))
            {
                continue;
            }

            var dot = name.IndexOf('.');
            var baseName = dot < 0 ? name : name[..dot];
            var variant = dot < 0 ? string.Empty : name[(dot + 1)..];
            if (!variantsByBase.TryGetValue(baseName, out var variants))
            {
                variants = new List<SearchOptions>();
                variantsByBase[baseName] = variants;
                bases.Add(baseName);
            }

            variants.Add(Parse(variant, Platform));
        }

        var (wantedEvent, wantedLocalization, wantedScreen) = (Event, Localization, ScreenSize);
        foreach (var baseName in bases)
        {
            var kept = Narrow(variantsByBase[baseName], o => o.Event == wantedEvent, o => o.Event == OptionEvent.DefEvent);
            if (!isIncludeAllLocalizations)
            {
                kept = Narrow(kept, o => o.Localization == wantedLocalization, o => o.Localization == OptionLocalization.DefLoc);
            }

            kept = Narrow(kept, o => o.ScreenSize == wantedScreen, o => o.ScreenSize == OptionScreen.HD);
            foreach (var options in kept)
            {
                result.Add(baseName + "." + options.GetKey());
            }
        }

        return result;
    }

    public bool Equals(SearchOptions other) =>
        Event == other.Event && Localization == other.Localization && Platform == other.Platform && ScreenSize == other.ScreenSize;

    public override bool Equals(object? obj) => obj is SearchOptions other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Event, Localization, Platform, ScreenSize);

    public static bool operator ==(SearchOptions left, SearchOptions right) => left.Equals(right);

    public static bool operator !=(SearchOptions left, SearchOptions right) => !left.Equals(right);

    public override string ToString() => GetKey() + " (" + PlatformKey + ")";

    private static string With(OptionEvent @event, OptionLocalization localization, OptionScreen screen) =>
        new SearchOptions(@event, OptionPlatform.DefPlat, localization, screen).GetKey();

    private static List<SearchOptions> Narrow(List<SearchOptions> variants, Func<SearchOptions, bool> wanted, Func<SearchOptions, bool> fallback)
    {
        var kept = variants.Where(wanted).ToList();
        return kept.Count > 0 ? kept : variants.Where(fallback).ToList();
    }

    private static string KeyOf<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : Convert.ToInt32(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    private static T ParsePart<T>(string part, string extension) where T : struct, Enum =>
        Enum.TryParse<T>(part, ignoreCase: true, out var value) && !part.Contains(',')
            ? value
            : throw new FormatException($"'{part}' of the variant key '{extension}' names no {typeof(T).Name}.");
}
