namespace Vexo.Engine.Device;

/// <summary>Keeps the addresses it was asked to open; the headless host's opener.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> _opened = new();

    public IReadOnlyList<Uri> Opened => _opened;

    public void Open(Uri address) => _opened.Add(address);
}
