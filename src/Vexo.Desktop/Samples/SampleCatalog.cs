/*
 * Finds the samples by reflection on first use and keeps one instance of each, which later lookups
 * share.
 */
using System.Reflection;

namespace Vexo.Desktop.Samples;

/// <summary>Every <see cref="ISample"/> of this assembly, by name.</summary>
public static class SampleCatalog
{
    /// <summary>
    /// Lazy also keeps an exception thrown by Discover, so a duplicate name fails each later access
    /// as well.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, ISample>> All = new(Discover);

    /// <summary>The names of all samples, sorted.</summary>
    public static IReadOnlyList<string> Names => All.Value.Keys.Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// The sample is null when this returns false, despite its non-nullable type.
    /// </summary>
    public static bool TryGet(string name, out ISample sample) => All.Value.TryGetValue(name, out sample!);

    private static IReadOnlyDictionary<string, ISample> Discover()
    {
        var samples = new Dictionary<string, ISample>(StringComparer.Ordinal);
        foreach (var type in typeof(SampleCatalog).Assembly.GetTypes())
        {
            // Only a public parameterless constructor counts here; a sample without one is skipped
            // silently.
            if (type.IsAbstract || type.IsInterface || !typeof(ISample).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
            {
                continue;
            }

            var sample = (ISample)Activator.CreateInstance(type)!;
            if (!samples.TryAdd(sample.Name, sample))
            {
                throw new InvalidOperationException($"Two samples are named '{sample.Name}': {samples[sample.Name].GetType().Name} and {type.Name}.");
            }
        }

        return samples;
    }
}
