using Vexo.Analytics.Sdk;
using Vexo.Analytics.Service;
using Vexo.Core;
using Vexo.Engine;

namespace Vexo.Analytics.Outside;

/// <summary>
/// The front through which the game sends product-analytics custom events: each carries the application version and
/// the global parameters. Main thread only; the globals live for the run and are not stored.
/// </summary>
public static class DevToDevWrapper
{
    private static readonly OrderedDictionary<string, string> s_globalParams = new(StringComparer.Ordinal);
    private static IProductAnalyticsSdk? s_sdk;

    /// <summary>The product-analytics SDK in use: the desktop's logging layer unless the composition root set one.</summary>
    public static IProductAnalyticsSdk Sdk
    {
        get => s_sdk ??= new LoggingProductAnalyticsSdk();
        set => s_sdk = value;
    }

    /// <summary>The global parameters in the order they were first set.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> GlobalParams => s_globalParams.ToList();

    public static void CustomEvent(string eventName) => CustomEvent(eventName, new AnalyticParams());

    /// <summary>Adds "Version" and the global parameters, then sends; an SDK that throws only costs the event.</summary>
    public static void CustomEvent(string eventName, AnalyticParams eventParams)
    {
        try
        {
            eventParams.Add("Version", Application.Version);
            foreach (var (key, value) in s_globalParams)
            {
                eventParams.Add(key, value);
            }

            Sdk.CustomEvent(eventName, eventParams);
            Log.Info("CustomEvent: " + eventName);
        }
        catch (Exception e)
        {
            Log.Info("Error :: " + e.Message);
        }
    }

    /// <summary>Adds or replaces a global parameter; a replaced one keeps its place.</summary>
    public static void SetGlobalParam(string key, string value) => s_globalParams[key] = value;

    public static void RemoveGlobalParam(string key) => s_globalParams.Remove(key);

    /// <summary>Forgets the globals and the SDK; for tests.</summary>
    internal static void Reset()
    {
        s_globalParams.Clear();
        s_sdk = null;
    }
}
