/*
 * Keeps boxed values in one dictionary, where the runtime type of a value decides which getter
 * sees it and which section of the file it goes to. The constructor loads the file once; after
 * that the getters, setters and deletes touch memory alone, until Save turns the whole dictionary
 * into bytes and hands them to AtomicFile. One lock guards the dictionary and the dirty flag, and
 * Save releases it before writing to disk, so a slow disk does not hold up readers.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vexo.Core;

namespace Vexo.Engine.Storage;

/// <summary>
/// The device's key-value preferences: integers, floats and strings by key, one value per key. They live in memory
/// and are written to a JSON file by <see cref="Save"/> (the host also saves when the application pauses or quits),
/// atomically. A file that cannot be read is logged, moved aside, and the store starts empty; a value that cannot be
/// read is logged and dropped alone.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file name inside the persistent folder.</summary>
    public const string FileName = "prefs.json";

    // Preferences are a few kilobytes; a file far larger is not one of ours.
    private const int MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Guards _values and _isDirty together. Load fills the dictionary without it, which works
    /// because it runs only from the constructor.
    /// </summary>
    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// Loading leaves this false, even when entries were dropped, so the file is not rewritten
    /// until a value really changes.
    /// </summary>
    private bool _isDirty;

    public PreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        Load();
    }

    public string FilePath { get; }

    /// <summary>
    /// A value stored under another type counts as missing: after SetFloat("a", 2f), GetInt("a", 7)
    /// returns 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => TryGet(key, out int value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => TryGet(key, out float value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => TryGet(key, out string? value) ? value! : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>
    /// Ignores the value's type, so a key can be present here while a getter of another type still
    /// returns its default.
    /// </summary>
    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            // The |= keeps an earlier unsaved change marked when this key turns out to be absent.
            _isDirty |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _isDirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes the preferences to their file when anything changed since the last save.</summary>
    public void Save()
    {
        byte[] bytes;
        lock (_gate)
        {
            if (!_isDirty)
            {
                return;
            }

            // The bytes and the cleared flag belong to one locked step: a Set that arrives during
            // the disk write marks the store dirty again, and the next Save picks it up.
            bytes = Serialize();
            _isDirty = false;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            lock (_gate)
            {
                // The flag was cleared before the write, so it is set again here; otherwise the
                // next Save would return early and the changes would stay in memory only.
                _isDirty = true;
            }

            Log.Error($"Could not save the preferences to {FilePath}: {ex.Message}");
        }
    }

    private bool TryGet<T>(string key, out T? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var stored) && stored is T typed)
            {
                value = typed;
                return true;
            }
        }

        value = default;
        return false;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // Equals on boxed values compares type as well as value, so an int 1 replaced by a
            // float 1 counts as a change, while setting the same value again causes no write.
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            _values[key] = value;
            _isDirty = true;
        }
    }

    /// <summary>
    /// Enumerates _values, so the caller must hold the lock.
    /// </summary>
    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        // The writer has its own buffer and flushes it on dispose, so this inner block must end
        // before ToArray is called.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteSection(writer, "ints", static (w, v) => w.WriteNumberValue((int)v), static v => v is int);
            WriteSection(writer, "floats", static (w, v) =>
            {
                var f = (float)v;
                if (float.IsFinite(f))
                {
                    w.WriteNumberValue(f);
                }
                else
                {
                    // JSON has no number for NaN or the infinities and WriteNumberValue throws on
                    // them, so they go out as text, which TryRead turns back into floats.
                    w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
                }
            }, static v => v is float);
            WriteSection(writer, "strings", static (w, v) => w.WriteStringValue((string)v), static v => v is string);
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void WriteSection(Utf8JsonWriter writer, string name, Action<Utf8JsonWriter, object> write, Func<object, bool> belongs)
    {
        writer.WriteStartObject(name);
        // Each call walks the whole dictionary and writes only the values of its own type. Ordinal
        // sorting makes the output independent of the order in which keys were set.
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (belongs(value))
            {
                writer.WritePropertyName(key);
                write(writer, value);
            }
        }

        writer.WriteEndObject();
    }

    // A file that is not JSON, or not an object of sections, is unreadable as a whole and moved aside; a single
    // value of the wrong kind is dropped on its own, so one bad entry never costs the others.
    private void Load()
    {
        JsonDocument document;
        try
        {
            var bytes = RegularFile.ReadAllBytes(FilePath, MaxFileBytes);
            // Null means there is no file yet, as on a first run, so there is nothing to report or
            // move aside.
            if (bytes is null)
            {
                return;
            }

            document = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                // The using block below is not reached on this path, so the document is released
                // here before the exception goes to the catch that moves the file aside.
                document.Dispose();
                throw new FormatException("the top level is not an object");
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            MoveAside(ex.Message);
            return;
        }

        using (document)
        {
            foreach (var section in document.RootElement.EnumerateObject())
            {
                LoadSection(section);
            }
        }
    }

    private void LoadSection(JsonProperty section)
    {
        if (section.Value.ValueKind != JsonValueKind.Object || section.Name is not ("ints" or "floats" or "strings"))
        {
            Log.Error($"The preferences file {FilePath} holds \"{section.Name}\", which is not a section of values; it is dropped.");
            return;
        }

        foreach (var entry in section.Value.EnumerateObject())
        {
            if (TryRead(section.Name, entry.Value, out var value))
            {
                // The indexer lets the later entry win when a key appears twice, even across
                // sections, which keeps one value per key.
                _values[entry.Name] = value;
            }
            else
            {
                // The slice cuts the plural s from the section name, so "ints" is reported as
                // "int".
                Log.Error($"The preference \"{entry.Name}\" in {FilePath} is not a valid {section.Name[..^1]}; it is dropped.");
            }
        }
    }

    private static bool TryRead(string section, JsonElement element, [NotNullWhen(true)] out object? value)
    {
        value = null;
        switch (section)
        {
            // A fraction such as 1.5 or a number beyond the int range such as 3000000000 fails
            // TryGetInt32, matches no other case and leaves the value null.
            case "ints" when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i):
                value = i;
                break;
            // A number too large for a float, such as 1e999, can be read as infinity; the finite
            // check rejects it, so infinities come in only through the text form below.
            case "floats" when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f):
                value = f;
                break;
            case "floats" when element.ValueKind == JsonValueKind.String
                && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named):
                value = named;
                break;
            case "strings" when element.ValueKind == JsonValueKind.String:
                value = element.GetString()!;
                break;
        }

        return value is not null;
    }

    /// <summary>
    /// JsonDocument.Parse rejects a leading byte order mark, which some editors add. The slice
    /// skips it without copying the array.
    /// </summary>
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes)
        => bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsMemory(Encoding.UTF8.Preamble.Length) : bytes;

    /// <summary>
    /// Renaming keeps the unreadable content out of the way of the next Save. A second bad file
    /// replaces the first one aside, and a failed move is only logged, so the constructor still
    /// completes.
    /// </summary>
    private void MoveAside(string reason)
    {
        var aside = FilePath + ".corrupt";
        try
        {
            File.Move(FilePath, aside, overwrite: true);
            Log.Error($"The preferences file {FilePath} could not be read ({reason}); it was moved to {aside} and the preferences start empty.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences file {FilePath} could not be read ({reason}) nor moved aside ({ex.Message}); the preferences start empty.");
        }
    }
}
