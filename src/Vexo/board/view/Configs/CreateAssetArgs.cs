/*
 * Rents an argument object from the plain-object pool, fills its placement through the base
 * class's Fill and then sets the asset id. The shorter NewFromPool overloads chain into the
 * longest one.
 */
using System.Numerics;
using Vexo.Core.Pools;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Configs;

/// <summary>The pooled arguments for making the asset of an id.</summary>
public sealed class CreateAssetArgs : CreateAssetArgsBase
{
    public string? AssetId { get; set; }

    public static CreateAssetArgs NewFromPool(string? assetId, Transform? parentTransform, Vector3 localPosition, Vector3 scale, Quaternion rotation,
        bool isWorldPositionStays, bool isCallResetState)
    {
        var args = Fill(SystemObjectPool.GetFromPool(static () => new CreateAssetArgs())!, parentTransform, localPosition, scale, rotation,
            isWorldPositionStays, isCallResetState);
        // ResetState does not touch AssetId, so this assignment, null included, replaces the id of
        // an earlier use.
        args.AssetId = assetId;
        return args;
    }

    /// <summary>
    /// Asks for the reset call, although ResetState itself leaves that flag false.
    /// </summary>
    public static CreateAssetArgs NewFromPool(string? assetId, Transform? parentTransform, Vector3 localPosition) =>
        NewFromPool(assetId, parentTransform, localPosition, Vector3.One, Quaternion.Identity, false, true);

    public static CreateAssetArgs NewFromPool(string? assetId, Transform? parentTransform) => NewFromPool(assetId, parentTransform, Vector3.Zero);

    public static CreateAssetArgs NewFromPool(string? assetId) => NewFromPool(assetId, null);
}
