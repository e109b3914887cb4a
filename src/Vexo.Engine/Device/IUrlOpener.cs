namespace Vexo.Engine.Device;

/// <summary>Hands an address to the system's handler of its kind (the browser, the mail program).</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address exactly as given; it was checked to be an absolute http, https or mailto address.</summary>
    void Open(string address);
}
