using System.Text.Json;

namespace Vexo.Core;

/// <summary>Reads a record that the build tool wrote into a packed text resource.</summary>
internal static class PackedRecordLoader
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The text of a packed text resource of the running world, or null when there is none.</summary>
    public static string? LoadPackedText(string name) => Engine.PackedResources.Load<Engine.Resources.TextAsset>(name)?.Text;

    /// <summary>
    /// Loads the resource through <paramref name="loadText"/> (null when it is missing) and parses it; both kinds of
    /// failure are logged with the texts the tools know, then raised.
    /// </summary>
    public static T Load<T>(Func<string, string?> loadText, string resourceName, string recordName)
    {
        ArgumentNullException.ThrowIfNull(loadText);
        var text = loadText(resourceName);
        if (text is null)
        {
            Log.Error("Error loading build info file.");
            throw new FileNotFoundException("Unable to load build info asset", resourceName);
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                ?? throw new JsonException($"The resource \"{resourceName}\" holds no record.");
        }
        catch (JsonException error)
        {
            Log.Error($"{recordName} deserialization error: {error.Message}");
            throw;
        }
    }
}
