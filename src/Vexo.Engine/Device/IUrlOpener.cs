namespace Vexo.Engine.Device;

/// <summary>Opens an address in the system's browser.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
