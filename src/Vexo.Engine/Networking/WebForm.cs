namespace Vexo.Engine.Networking;

/// <summary>Text fields posted as a web form ("application/x-www-form-urlencoded", UTF-8), in the order added.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    /// <summary>The fields in the order they were added; a name added twice is sent twice.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public void AddField(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _fields.Add(new KeyValuePair<string, string>(name, value ?? string.Empty));
    }

    /// <summary>The encoded body.</summary>
    public byte[] Encode()
    {
        using var content = new FormUrlEncodedContent(_fields);
        return content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
    }
}
