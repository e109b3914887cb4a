using System.Net.Http.Headers;
using Vexo.Engine;

namespace Vexo.Core;

/// <summary>The persistent folder, under which every file the game keeps lives, and two file helpers.</summary>
public static class FileUtils
{
    private static string? _persistentDataPath;

    /// <summary>The persistent folder, asked once per process; the empty text when it cannot be found.</summary>
    public static string GetPersistandPath()
    {
        if (_persistentDataPath is not null)
        {
            return _persistentDataPath;
        }

        string path;
        try
        {
            path = Application.PersistentDataPath;
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            path = string.Empty;
        }

        _persistentDataPath = path;
        return path;
    }

    /// <summary>The text of the first file of the directory (in name order) that matches the pattern, or null.</summary>
    public static string? ReadFile(string directory, string searchPattern)
    {
        var files = Directory.GetFiles(directory, searchPattern);
        if (files.Length == 0)
        {
            return null;
        }

        Array.Sort(files, StringComparer.Ordinal);
        return File.ReadAllText(files[0]);
    }

    /// <summary>A blocking GET of an http or https address; the body as text. Errors reach the caller.</summary>
    public static string LoadFile(string address, string contentType, int timeoutMilliseconds)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"Only http and https addresses can be loaded: '{address}'.", nameof(address));
        }

        using var client = new HttpClient { Timeout = TimeSpan.FromMilliseconds(timeoutMilliseconds) };
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.Accept.Add(MediaTypeWithQualityHeaderValue.Parse(contentType));
        using var response = client.Send(request);
        response.EnsureSuccessStatusCode();
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return reader.ReadToEnd();
    }

    /// <summary>Forgets the cached folder; for tests.</summary>
    internal static void Reset() => _persistentDataPath = null;
}
