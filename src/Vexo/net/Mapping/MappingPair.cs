namespace Vexo.Net.Mapping;

/// <summary>The configuration of one source class onto one target class.</summary>
public sealed class MappingPair
{
    private static readonly Dictionary<string, MappingPair> MappingPairs = new(StringComparer.Ordinal);

    private Dictionary<string, string> _bindingFields = new(StringComparer.Ordinal);
    private Dictionary<string, CustomMapper> _customMappers = new(StringComparer.Ordinal);
    private HashSet<string> _ignoreFields = new(StringComparer.Ordinal);
    private bool _isHaveIgnores;

    public static MappingPair Add(Type source, Type target)
    {
        lock (ObjectMapper.SyncRoot)
        {
            var key = KeyOf(source, target);
            if (!MappingPairs.TryGetValue(key, out var pair))
            {
                pair = new MappingPair();
                MappingPairs.Add(key, pair);
            }

            return pair;
        }
    }

    public static MappingPair? Get(Type source, Type target)
    {
        lock (ObjectMapper.SyncRoot)
        {
            return MappingPairs.GetValueOrDefault(KeyOf(source, target));
        }
    }

    public static void Clear()
    {
        lock (ObjectMapper.SyncRoot)
        {
            MappingPairs.Clear();
        }
    }

    public string GetPropertyName(string sourceName)
    {
        lock (ObjectMapper.SyncRoot)
        {
            return _bindingFields.GetValueOrDefault(sourceName, sourceName);
        }
    }

    public CustomMapper? GetCustomMapper(string sourceName)
    {
        lock (ObjectMapper.SyncRoot)
        {
            return _customMappers.GetValueOrDefault(sourceName);
        }
    }

    public bool IsInIgnore(string targetName)
    {
        lock (ObjectMapper.SyncRoot)
        {
            return _isHaveIgnores && _ignoreFields.Contains(targetName);
        }
    }

    /// <summary>Replaces the whole configuration of the pair.</summary>
    public void SetConfig<TSource, TTarget>(MappingConfig<TSource, TTarget> config)
    {
        lock (ObjectMapper.SyncRoot)
        {
            _bindingFields = new Dictionary<string, string>(config.GetBindingFields(), StringComparer.Ordinal);
            _customMappers = new Dictionary<string, CustomMapper>(config.GetCustomMappers(), StringComparer.Ordinal);
            _ignoreFields = new HashSet<string>(config.GetIgnoreFields(), StringComparer.Ordinal);
            _isHaveIgnores |= _ignoreFields.Count > 0;
        }
    }

    private static string KeyOf(Type source, Type target) => source.FullName + target.FullName;
}
