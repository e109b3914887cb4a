using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;

namespace Vexo.Board.Fx;

/// <summary>A character flies in and puts a flower down on the piece nearest the board's middle: that piece changes
/// colour with a burst at 1.4 s, every other one a random 0.2 to 0.5 s later.</summary>
public sealed class FxBoosterChangeColor : FxBoosterScene
{
    /// <summary>When the flower is put down and the first piece changes.</summary>
    public const float PutDownTime = 1.4f;

    /// <summary>When the character flies out.</summary>
    public const float FlyOutTime = 1.7f;

    /// <summary>The range of the other pieces' extra delays.</summary>
    public const float MinSpread = 0.2f;

    public const float MaxSpread = 0.5f;

    public override string Info() => "[FxBoosterChangeColor " + base.Info() + "]";

    /// <summary>The change whose cell lies nearest the grid's origin; the first of equals.</summary>
    public static Change Nearest(IReadOnlyList<Change> changes)
    {
        var nearest = changes[0];
        var best = float.MaxValue;
        foreach (var change in changes)
        {
            var length = CellPosition(change.Position, Direction.Center).LengthSquared();
            if (length < best)
            {
                (nearest, best) = (change, length);
            }
        }

        return nearest;
    }

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialCreate;
        AllFxs = ChangesList.Count + 1;
        var nearest = Nearest(ChangesList);
        var at = CellPosition(nearest.Position, Direction.Center);
        PlaySound("saffa_flying_in");
        StartCharacter<BoosterFxView>(EffectEnum.BoosterChangeColor, at, mirrorOnLeft: false);
        ExecuteWithDelay(() =>
        {
            PlaySound("saffa_put_down_flower");
            PlaySound("elements_changing");
            if (IsFxFinished)
            {
                return;
            }

            if (PlaceView<FieldObjectFxView>(EffectEnum.BoosterChangeColorParticles, ObjectColor.Uncertain, at, 7) is { } burst)
            {
                AddEffect(burst);
                burst.Play();
            }

            ConvertionExtention.Convert(this, ExtractData(nearest), FinishSubFx, runAdditionalEffect: false);
        }, PutDownTime);
        foreach (var change in ChangesList)
        {
            if (!ReferenceEquals(change, nearest))
            {
                ExecuteWithDelay(() => ConvertOther(change), PutDownTime + EffectRandom.Range(MinSpread, MaxSpread));
            }
        }

        ExecuteWithDelay(static () => PlaySound("Saffa_flying_out"), FlyOutTime);
    }

    private void ConvertOther(Change change)
    {
        if (!IsFxFinished)
        {
            ConvertionExtention.Convert(this, ExtractData(change), FinishSubFx, runAdditionalEffect: true);
        }
    }
}
