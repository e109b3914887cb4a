namespace Tarvisk.Core.Json;

public enum TypeNameHandling
{
    Auto = 0,
    None = 1,
}
