using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Drawing;

namespace Vexo.Board.View.Configs;

/// <summary>
/// Every effect view template of the board, by effect type and colour, and the masked materials with which effects
/// draw pieces cut off at the board's edge. The effect factory keeps its own copy and indexes it with <see cref="Init"/>.
/// </summary>
public sealed class FieldObjectEffectsCollection : ConfigBase
{
    // Keyed by a whole number rather than by the struct key: the runtime's precompiled dictionary code covers it, so the
    // level's first effect view does not wait for the dictionary's lookup to be compiled.
    private Dictionary<long, FieldObjectFxView>? _fxCache;

    /// <summary>Authored; not read by the game.</summary>
    public string Path { get; set; } = string.Empty;

    public List<FieldObjectFxView?>? Effects { get; set; } = new();

    public Material? MaskedUiMaterial { get; set; }

    public Material? PortalMaskedMaterial { get; set; }

    public Material? MaskedColoredMaterial { get; set; }

    public Material? PortalMaskedColoredMaterial { get; set; }

    public Material? ConveyorMaskableMaterial { get; set; }

    public Material? ConveyorMaskableColoredMaterial { get; set; }

    /// <summary>Whether <see cref="Init"/> has indexed the templates.</summary>
    public bool IsInitialized => _fxCache is not null;

    /// <summary>A copy whose index and list are its own; the templates and materials are shared.</summary>
    public FieldObjectEffectsCollection Copy()
    {
        var copy = (FieldObjectEffectsCollection)MemberwiseClone();
        copy._fxCache = null;
        copy.Effects = Effects is null ? null : new List<FieldObjectFxView?>(Effects);
        return copy;
    }

    /// <summary>Drops missing entries and indexes the templates; of two with one key the later wins.</summary>
    public void Init()
    {
        if (Effects is not { } effects)
        {
            return;
        }

        effects.RemoveAll(static e => e is null || e.IsDestroyed);
        _fxCache = new Dictionary<long, FieldObjectFxView>();
        foreach (var effect in effects)
        {
            _fxCache[Key(effect!.Type, effect.Color)] = effect;
        }
    }

    public void Dispose()
    {
        _fxCache?.Clear();
        _fxCache = null;
        Effects?.Clear();
    }

    /// <summary>The template filed under the key, or null.</summary>
    public FieldObjectFxView? GetTemplate(EffectEnum effectType, ObjectColor color) =>
        _fxCache is { } cache && cache.TryGetValue(Key(effectType, color), out var template) ? template : null;

    private static long Key(EffectEnum effectType, ObjectColor color) => ((long)effectType << 32) | (uint)color;

    /// <summary>A pooled copy of the template filed under the key when it is of kind T; null otherwise.</summary>
    public T? CreateEffect<T>(EffectEnum effectType, ObjectColor color) where T : FieldObjectFxView
    {
        if (GetTemplate(effectType, color) is not { } template)
        {
            return null;
        }

        var copy = ObjectPool.Spawn(template);
        if (copy is T wanted)
        {
            return wanted;
        }

        ObjectPool.Recycle(copy);
        return null;
    }
}
