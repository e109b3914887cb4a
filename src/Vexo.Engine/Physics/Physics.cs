using System.Diagnostics.CodeAnalysis;

namespace Vexo.Engine.Physics;

/// <summary>Ray casts against the running world's colliders. A layer mask has one bit per layer (bit n for layer n);
/// colliders on layers outside it are not hit.</summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> on the masked layers.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var found = false;
        foreach (var collider in World.Require().Physics.Colliders)
        {
            if (Eligible(collider, layerMask) && collider.Raycast(ray, maxDistance, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every collider the ray meets, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in World.Require().Physics.Colliders)
        {
            if (Eligible(collider, layerMask) && collider.Raycast(ray, maxDistance, out var candidate))
            {
                hits.Add(candidate);
            }
        }

        // Stable by distance, so equal distances keep the colliders' order.
        return hits.OrderBy(h => h.Distance).ToArray();
    }

    private static bool Eligible(Collider collider, int layerMask) =>
        collider.IsActiveAndEnabled && !collider.IsPendingDestroy && (layerMask & (1 << collider.SceneObject.Layer)) != 0;
}
