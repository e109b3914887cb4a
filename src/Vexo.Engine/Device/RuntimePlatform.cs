namespace Vexo.Engine.Device;

/// <summary>The platform the game runs on.</summary>
public enum RuntimePlatform
{
    Linux = 0,
    Windows = 1,
    MacOS = 2,
    Android = 3,
    IPhone = 4,
    WebGL = 5,
}
