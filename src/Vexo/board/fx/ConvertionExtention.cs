using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Engine.Tweening;

namespace Vexo.Board.Fx;

/// <summary>The shrink-and-pop of a piece converted in place or created by an effect.</summary>
public static class ConvertionExtention
{
    private const float ShrinkDuration = 0.3f;
    private const float PopDuration = 0.133f;

    /// <summary>Shrinks the piece to half, swaps its view for the converted kind's (unless it is only armed), pops it
    /// back up, then hands it on and calls back.</summary>
    public static void Convert(FxEffectBase fx, ChangeDataPair pair, Action? callback, bool runAdditionalEffect)
    {
        ArgumentNullException.ThrowIfNull(fx);
        var data = pair.Data!;
        if (runAdditionalEffect)
        {
            fx.AddEffect(data.RunAdditionalEffect(ChangeEffectType.Conversion, 0));
        }

        if (data.GetTransform(true) is not { } node)
        {
            HandOn(fx, data, callback);
            return;
        }

        Tweens.Scale(node, 0.5f, ShrinkDuration).WithEase(Ease.InQuad).OnKill(() =>
        {
            if (fx.IsFxFinished)
            {
                return;
            }

            ConversionChange(pair);
            if (data.GetTransform(true) is not { } again)
            {
                HandOn(fx, data, callback);
                return;
            }

            again.LocalScale = new Vector3(0.5f);
            Pop(Tweens.Sequence(again), again).OnKill(() => HandOn(fx, data, callback));
        });
    }

    /// <summary>Makes the created piece's view at its cell, then shrinks and pops it, hands it on and calls back.</summary>
    public static void Create(FxEffectBase fx, ChangeDataPair pair, Action? callback, bool runAdditionalEffect)
    {
        ArgumentNullException.ThrowIfNull(fx);
        var data = pair.Data!;
        var change = pair.Change!;
        if (runAdditionalEffect)
        {
            fx.AddEffect(data.RunAdditionalEffect(ChangeEffectType.Conversion, 0));
        }

        var position = FxBase.GridBuilder?.GetPhysicalCoordinates(change.Position, data.DirectionInPosition) ?? Vector2.Zero;
        FxBase.LayerControl?.AddFieldObject(change, position);
        if (data.GetTransform(true) is not { } node)
        {
            HandOn(fx, data, callback);
            return;
        }

        var sequence = Tweens.Sequence(node).Append(Tweens.Scale(node, 0.5f, ShrinkDuration).WithEase(Ease.InQuad));
        Pop(sequence, node).OnKill(() => HandOn(fx, data, callback));
    }

    /// <summary>Swaps the piece's view for its converted kind's, except for an armed piece.</summary>
    public static void ConversionChange(ChangeDataPair pair)
    {
        if (pair.Change is Conversion { ConvertType: not ConvertType.Armed } conversion && pair.Data is { } data)
        {
            FxBase.LayerControl?.ChangeFieldObject(data, conversion);
        }
    }

    private static TweenSequence Pop(TweenSequence sequence, Vexo.Engine.Scene.Transform node) => sequence
        .Append(Tweens.Scale(node, 1.3f, PopDuration).WithEase(Ease.InOutCubic))
        .Append(Tweens.Scale(node, 0.8f, PopDuration).WithEase(Ease.InOutCubic))
        .Append(Tweens.Scale(node, 1f, PopDuration).WithEase(Ease.InOutCubic));

    private static void HandOn(FxEffectBase fx, FieldObjectData data, Action? callback)
    {
        fx.ReleaseFieldObject(data);
        callback?.Invoke();
    }
}
