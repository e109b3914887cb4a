using System.Numerics;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Board.Fx;

/// <summary>
/// The first step of two area bombs swapped together: the staying bomb is converted at once while the other shrinks
/// away into it (3.2 scale units a second) and is removed in the first frame below 0.05. The blasts follow in later
/// groups.
/// </summary>
public sealed class FxAreaAndArea : FxEffectBase
{
    /// <summary>Scale units lost per second.</summary>
    public const float ShrinkSpeed = 3.2f;

    /// <summary>The scale below which the vanishing bomb is removed.</summary>
    public const float RemoveScale = 0.05f;

    private ChangeDataPair _bomb;
    private ChangeDataPair _destroyedBombData;
    private Transform? _destroyedBomb;

    /// <summary>The staying bomb's change with its view state.</summary>
    public ChangeDataPair StayingBomb => _bomb;

    public override void OnAllEffectsEnd() => Finish();

    public override string Info() => "[FxAreaAndArea " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialElementActivated;
        AllFxs = ChangesList.Count;
        foreach (var change in ChangesList.ToArray())
        {
            if (change is not Destroy)
            {
                _bomb = ExtractData(change);
                OnEffectEnds(change);
                continue;
            }

            if (_destroyedBombData.Change is { } earlier)
            {
                // One bomb vanishes into the other: a further destruction is played at once.
                Log.Warning("More than one destruction in an area-and-area combo: " + earlier + " is removed at once.");
                OnEffectEnds(earlier);
            }

            _destroyedBombData = ExtractData(change);
            _destroyedBomb = _destroyedBombData.Data?.GetTransform(false);
        }

        if (_destroyedBombData.Change is { } destroy && _destroyedBomb is null)
        {
            OnEffectEnds(destroy);
        }
    }

    protected override void Execute()
    {
        if (_destroyedBomb is not { } node)
        {
            return;
        }

        if (node.LocalScale.X < RemoveScale)
        {
            _destroyedBomb = null;
            OnEffectEnds(_destroyedBombData.Change!);
            return;
        }

        node.LocalScale -= Vector3.One * (Vexo.Engine.Time.DeltaTime * ShrinkSpeed);
    }
}
