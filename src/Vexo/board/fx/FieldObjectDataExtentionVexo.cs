using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Core.Frame;

namespace Vexo.Board.Fx;

/// <summary>The flight of a collected piece's effect view from its place to its goal counter.</summary>
public static class FieldObjectDataExtentionVexo
{
    /// <summary>The layer collected pieces fly on.</summary>
    public const int FlyLayer = 1;

    /// <summary>As <see cref="RunFlyToUiEffect(FieldObjectData, FxBase, Vector3, ChangeEffectType, Vector3, float, ObjectColor, Action?, Action?)"/>,
    /// from where the piece's node is; a piece without a view calls both callbacks at once.</summary>
    public static FieldObjectFxView? RunFlyToUiEffect(this FieldObjectData data, FxBase fx, ChangeEffectType type, Vector3 target, float delay,
        ObjectColor color, Action? finishCallback, Action? hitCallback)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.FieldObjectView is null || data.GetTransform(true) is not { } node)
        {
            hitCallback?.Invoke();
            finishCallback?.Invoke();
            return null;
        }

        return data.RunFlyToUiEffect(fx, node.LocalPosition, type, target, delay, color, finishCallback, hitCallback);
    }

    /// <summary>
    /// Plays the piece's extra effects of the kind at the start on the flight layer and, when the first one can fly,
    /// sends it to the target after the delay (owned by the effect, so closing the field stops it). On arrival the
    /// extra effects that follow the kind play at the target, then the hit callback runs. When nothing can fly both
    /// callbacks run at once.
    /// </summary>
    public static FieldObjectFxView? RunFlyToUiEffect(this FieldObjectData data, FxBase fx, Vector3 start, ChangeEffectType type, Vector3 target,
        float delay, ObjectColor color, Action? finishCallback, Action? hitCallback)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(fx);
        var views = data.RunAdditionalEffect(new Vector2(start.X, start.Y), type, FlyLayer);
        if (views.Count == 0)
        {
            hitCallback?.Invoke();
            finishCallback?.Invoke();
            return null;
        }

        var view = views[0];
        if (view is not IFlyToUi flying)
        {
            hitCallback?.Invoke();
            finishCallback?.Invoke();
            return view;
        }

        flying.SetCustomColor(color);
        void OnHit()
        {
            if (data.Config?.GetAdditionalFxs(type) is { } extras)
            {
                data.RunAdditionalEffect(new Vector2(target.X, target.Y), extras.NextEffectType, FlyLayer);
            }

            hitCallback?.Invoke();
        }

        UpdateNotifier.ExecuteWithDelay(() => flying.FlyToUi(target, finishCallback, OnHit), fx, delay);
        return view;
    }
}
