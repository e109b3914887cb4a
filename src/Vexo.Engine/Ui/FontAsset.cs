namespace Vexo.Engine.Ui;

/// <summary>A font the text renderer knows by name, with its file's bytes when it was loaded from one.</summary>
public sealed class FontAsset
{
    public FontAsset(string name, byte[]? data = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Data = data;
    }

    public string Name { get; }

    public byte[]? Data { get; }

    public override string ToString() => Name;
}
