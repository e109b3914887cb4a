using System.Numerics;
using Vexo.Core.Pools;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Configs;

/// <summary>
/// The pooled arguments for making an asset from a template: where to attach and place it, its scale and turn, and
/// which set-up calls to make. Taken with <see cref="NewFromPool(Transform?, Vector3, Vector3, Quaternion, bool, bool)"/>
/// and given back to the plain-object pool; reset both ways.
/// </summary>
public class CreateAssetArgsBase : EventArgs, IPoolableObject
{
    public CreateAssetArgsBase()
        : this(null, Vector3.Zero, Vector3.One, Quaternion.Identity, false, true, false)
    {
    }

    public CreateAssetArgsBase(Transform? parentTransform)
        : this(parentTransform, Vector3.Zero, Vector3.One, Quaternion.Identity, false, true, false)
    {
    }

    public CreateAssetArgsBase(Transform? parentTransform, Vector3 localPosition)
        : this(parentTransform, localPosition, Vector3.One, Quaternion.Identity, false, true, false)
    {
    }

    public CreateAssetArgsBase(Transform? parentTransform, Vector3 localPosition, Vector3 scale, Quaternion rotation,
        bool isWorldPositionStays, bool isCallResetState, bool isCallInitView)
    {
        ParentTransform = parentTransform;
        LocalPosition = localPosition;
        Scale = scale;
        Rotation = rotation;
        IsWorldPositionStays = isWorldPositionStays;
        IsCallResetState = isCallResetState;
        IsCallInitView = isCallInitView;
    }

    public Transform? ParentTransform { get; set; }

    public Vector3 LocalPosition { get; set; }

    public Vector3 Scale { get; set; }

    public Quaternion Rotation { get; set; }

    public bool IsWorldPositionStays { get; set; }

    public bool IsCallResetState { get; set; }

    public bool IsCallInitView { get; set; }

    public static CreateAssetArgsBase NewFromPool(Transform? parentTransform, Vector3 localPosition, Vector3 scale, Quaternion rotation,
        bool isWorldPositionStays, bool isCallResetState) =>
        Fill(SystemObjectPool.GetFromPool(static () => new CreateAssetArgsBase())!, parentTransform, localPosition, scale, rotation,
            isWorldPositionStays, isCallResetState);

    public static CreateAssetArgsBase NewFromPool(Transform? parentTransform, Vector3 localPosition) =>
        NewFromPool(parentTransform, localPosition, Vector3.One, Quaternion.Identity, false, true);

    public static CreateAssetArgsBase NewFromPool(Transform? parentTransform) => NewFromPool(parentTransform, Vector3.Zero);

    public static CreateAssetArgsBase NewFromPool() => NewFromPool(null);

    /// <summary>No parent, at the origin, scale one, no turn, not keeping the world position, no reset call;
    /// <see cref="IsCallInitView"/> is left as it is.</summary>
    public virtual void ResetState()
    {
        ParentTransform = null;
        LocalPosition = Vector3.Zero;
        Scale = Vector3.One;
        Rotation = Quaternion.Identity;
        IsWorldPositionStays = false;
        IsCallResetState = false;
    }

    public void OnAfterExtractingFromPool() => ResetState();

    public void OnBeforeRecyclingToPool() => ResetState();

    protected static T Fill<T>(T args, Transform? parentTransform, Vector3 localPosition, Vector3 scale, Quaternion rotation,
        bool isWorldPositionStays, bool isCallResetState) where T : CreateAssetArgsBase
    {
        args.ParentTransform = parentTransform;
        args.LocalPosition = localPosition;
        args.Scale = scale;
        args.Rotation = rotation;
        args.IsWorldPositionStays = isWorldPositionStays;
        args.IsCallResetState = isCallResetState;
        return args;
    }
}
