using System.Globalization;
using System.Text.Json;
using Vexo.Core;

namespace Vexo.Engine.Storage;

/// <summary>
/// The device's key-value preferences: integers, floats and strings by key, one value per key. They live in memory
/// and are written to a JSON file by <see cref="Save"/> (the host also saves when the application pauses or quits),
/// atomically. A file that cannot be read is logged, moved aside, and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file name inside the persistent folder.</summary>
    public const string FileName = "prefs.json";

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _isDirty;

    public PreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        Load();
    }

    public string FilePath { get; }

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
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            _values[key] = value;
            _isDirty = true;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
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

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top level is not an object");
            }

            foreach (var section in root.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    throw new FormatException($"\"{section.Name}\" is not an object");
                }

                foreach (var entry in section.Value.EnumerateObject())
                {
                    _values[entry.Name] = section.Name switch
                    {
                        "ints" => entry.Value.GetInt32(),
                        "floats" => entry.Value.ValueKind == JsonValueKind.String
                            ? float.Parse(entry.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
                            : entry.Value.GetSingle(),
                        "strings" => entry.Value.GetString() ?? throw new FormatException($"\"{entry.Name}\" is not a string"),
                        _ => throw new FormatException($"unknown section \"{section.Name}\""),
                    };
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            MoveAside(ex.Message);
        }
    }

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
