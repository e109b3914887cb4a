/*
 * Shows a pooled effect on a decoration, holding at most one at a time. The inherited UpdateView
 * calls SetEnabled once the conversion reaches the decoration, and SetFinished or SetDisabled
 * hands the effect back to the pool.
 */
using System.Numerics;
using Vexo.Core.ObjectPools;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>A decoration that bursts an effect from the pool when the wave reaches it.</summary>
public sealed class ParticleGrovable : SingleTaskGrovable
{
    [NotCloned]
    private SceneObject? _spawned;

    /// <summary>The effect's template object.</summary>
    public SceneObject? ParticleBlueprint { get; set; }

    /// <summary>Where the effect appears, in the decoration's space.</summary>
    public Vector3 SpawnPoint { get; set; }

    /// <summary>
    /// An effect destroyed elsewhere reads as null, so it is neither recycled nor blocks a new one.
    /// </summary>
    public SceneObject? Spawned => _spawned.IsAlive() ? _spawned : null;

    public override void SetFinished()
    {
        base.SetFinished();
        ReturnEffect();
    }

    public override void SetDisabled()
    {
        base.SetDisabled();
        ReturnEffect();
    }

    /// <summary>
    /// UpdateView marks the decoration as played before this call, so a spawn that yields nothing
    /// is not retried until SetDisabled.
    /// </summary>
    protected override void SetEnabled()
    {
        if (Spawned is not null || ParticleBlueprint is null || ObjectPool.Spawn(ParticleBlueprint) is not { } effect)
        {
            return;
        }

        _spawned = effect;
        // The parent comes first because SpawnPoint is relative to it.
        effect.Transform.SetParent(Transform, false);
        effect.Transform.LocalPosition = SpawnPoint;
        effect.Transform.Rotation = Quaternion.Identity;
        effect.SetActive(true);
    }

    private void ReturnEffect()
    {
        if (Spawned is { } effect)
        {
            ObjectPool.Recycle(effect);
        }

        _spawned = null;
    }
}
