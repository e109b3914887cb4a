namespace Vexo.Engine.Device;

/// <summary>Keeps the addresses it was asked to open; the headless host's opener.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address) => _opened.Add(address);
}
