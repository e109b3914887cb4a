using Vexo.Engine.Ioc;

namespace Vexo.Net.Service;

/// <summary>True when the internet became reachable, false when it was lost.</summary>
public sealed class ChangeInternetSignal : Signal<bool>
{
}
