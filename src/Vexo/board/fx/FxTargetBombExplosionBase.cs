using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.ObjectPools;

namespace Vexo.Board.Fx;

/// <summary>
/// The base of the target bomb effects: a bomb jumps out of its cell and flies in an arc to a target cell chosen by
/// the turn engine, which marks each target with a sync change. The effects never remove a target themselves: a
/// landing hands it on, so that the effect queued next on it (its destruction) can start.
/// </summary>
public abstract class FxTargetBombExplosionBase : FxEffectBase
{
    /// <summary>The layer the flying bombs are put on.</summary>
    public const int FlightLayer = 1;

    /// <summary>The position in the bomb's destroy effects of the highlight on the target cell.</summary>
    public const int HighlightIndex = 2;

    public override void OnAllEffectsEnd()
    {
    }

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
    }

    /// <summary>The bomb's extra effects of a kind of change, by position (none listed: empty).</summary>
    protected static FieldObjectFxDef[] EffectDefsOf(FieldObjectData data, ChangeEffectType type) =>
        data.Config?.GetAdditionalFxs(type)?.EffectsDefs ?? [];

    /// <summary>The bomb's destroy effects (trail, shadow, highlight); a shorter list is warned about once, and the
    /// bomb flies and lands without what is missing.</summary>
    protected FieldObjectFxDef[] DestroyDefsOf(FieldObjectData data)
    {
        var defs = EffectDefsOf(data, ChangeEffectType.Destroy);
        if (defs.Length <= HighlightIndex)
        {
            Log.Warning("Target bomb " + data.ConfigSet + " lists " + defs.Length
                        + " of its three destroy effects (trail, shadow, highlight): it flies without the missing ones.");
        }

        return defs;
    }

    /// <summary>Whether a target so many squared cells away is too close for a direct flight (its own cell or a side
    /// neighbour, not a diagonal one).</summary>
    public static bool IsSelfExplosion(Point bombCell, Point targetCell) => (targetCell - bombCell).Magnitude < 2f;

    /// <summary>The highlight on a target cell, played on the lowest effect layer; a bomb without one is warned
    /// about once and flies without it.</summary>
    protected FieldObjectFxView? PlayHighlight(FieldObjectFxDef[] defs, Vector3 position)
    {
        if (defs.Length <= HighlightIndex || defs[HighlightIndex].FxView is not { } template)
        {
            return null;
        }

        if (ObjectPool.Spawn(template) is not { } highlight)
        {
            return null;
        }

        RequireLayerControl().ReplaceToFxLayer(highlight.Transform, 0);
        highlight.Transform.LocalScale = Vector3.One;
        highlight.Transform.LocalPosition = position;
        highlight.DelayOnStart = defs[HighlightIndex].Delay;
        highlight.Play();
        return highlight;
    }

    /// <summary>A flying bomb of the effect id in the colour, on the flight layer where the bomb stood, called back
    /// when it lands; null when the collection has none.</summary>
    protected TargetBombFxView? PrepareFlight(EffectEnum id, ObjectColor color, FieldObjectFxDef[] defs, Vector3 start, Vector3 jump, Vector3 target,
        bool isSelfExplosion, Action landing)
    {
        if (CreateCollectionEffect<TargetBombFxView>(id, color) is not { } flight)
        {
            return null;
        }

        RequireLayerControl().ReplaceToFxLayer(flight.Transform, FlightLayer);
        flight.Transform.LocalScale = Vector3.One;
        flight.Transform.LocalPosition = start;
        flight.FinishedCallback = landing;
        flight.Init(defs, jump, target, isSelfExplosion);
        AddEffect(flight);
        return flight;
    }
}
