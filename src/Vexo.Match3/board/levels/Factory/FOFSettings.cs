using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Levels.Factory;

/// <summary>The settings a piece is built with: a small map from key to value, read with defaults.</summary>
public readonly struct FOFSettings
{
    private readonly Dictionary<FOFParameter, object?>? _settings;

    /// <summary>Built from pairs: key, value, key, value, ...</summary>
    public FOFSettings(params object?[] pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        if (pairs.Length % 2 != 0)
        {
            throw new ArgumentException("Settings come in (key, value) pairs.", nameof(pairs));
        }

        _settings = new Dictionary<FOFParameter, object?>();
        for (var i = 0; i < pairs.Length; i += 2)
        {
            if (pairs[i] is not FOFParameter key)
            {
                throw new ArgumentException("Setting " + (i / 2) + " has no FOFParameter key.", nameof(pairs));
            }

            _settings.Add(key, pairs[i + 1]);
        }
    }

    /// <summary>The value stored under <paramref name="key"/>, or <paramref name="defaultParameter"/> when there is none.</summary>
    /// <exception cref="InvalidCastException">The stored value is not of type <typeparamref name="T"/>.</exception>
    public T GetParameter<T>(FOFParameter key, T defaultParameter)
    {
        if (_settings is null || !_settings.TryGetValue(key, out var value))
        {
            return defaultParameter;
        }

        if (value is null && !typeof(T).IsValueType)
        {
            return default!; // a stored null for a reference type is returned as such
        }

        if (value is null || value.GetType() != typeof(T))
        {
            throw new InvalidCastException("Setting " + key + " holds " + (value?.GetType().Name ?? "null") + ", not " + typeof(T).Name + ".");
        }

        return (T)value;
    }
}
