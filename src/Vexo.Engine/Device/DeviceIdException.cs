namespace Vexo.Engine.Device;

/// <summary>The device id could not be read or stored; the data it keys must not be opened with another.</summary>
public sealed class DeviceIdException : IOException
{
    public DeviceIdException(string message)
        : base(message)
    {
    }

    public DeviceIdException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
