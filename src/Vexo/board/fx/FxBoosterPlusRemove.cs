using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;

namespace Vexo.Board.Fx;

/// <summary>
/// A burning star over a cross of cells: it fires at 0.775 s and its flames reach each piece a tenth of a second per
/// cell from the centre later; each piece is handed on with its score pop-up. The effect is done once all pop-ups but
/// one have ended.
/// </summary>
public sealed class FxBoosterPlusRemove : FxEffectBase
{
    /// <summary>When the star fires and the centre is handed on.</summary>
    public const float FireTime = 0.775f;

    /// <summary>How long the flames take per cell of distance.</summary>
    public const float SecondsPerCell = 0.1f;

    private FieldObjectFxView? _selector;
    private bool _isEnded;

    public override void OnEffectEnds(Change change)
    {
        ArgumentNullException.ThrowIfNull(change);
        ReleaseFieldObject(ReadyFieldObjectDatas.GetValueOrDefault(change.Id));
        ShowScores(CellPosition(change.Position, Direction.Center), change.Color, change.Score, 0f, Finish);
    }

    /// <summary>One pop-up has ended; the count started at one, so all but one end it. A single change (the count
    /// already full at the start) ends at its first pop-up.</summary>
    public override void Finish()
    {
        FinishedFxs++;
        if (FinishedFxs >= AllFxs && !_isEnded)
        {
            OnAllEffectsEnd();
        }
    }

    public override void OnAllEffectsEnd()
    {
        _isEnded = true;
        IsFxFinished = true;
        _selector?.Finish();
    }

    public override string Info() => "[FxBoosterPlusRemove " + base.Info() + "]";

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialElementActivated;
        FinishedFxs = 1;
        AllFxs = ChangesList.Count;
        var centre = ChangesList[0].Position;
        var at = CellPosition(centre, Direction.Center);
        if (FxBoosterScene.PlaceView<BoosterFxView>(EffectEnum.BoosterPlusRemove, ObjectColor.Uncertain, at, 7) is { } main)
        {
            AddEffect(main);
            main.Play("ACTIVE");
        }

        ExecuteWithDelay(static () => PlaySound("star_burning"), 0.2f);
        ExecuteWithDelay(static () => PlaySound("star_firing"), FireTime);
        foreach (var change in ChangesList)
        {
            var hasView = ReadyFieldObjectDatas.GetValueOrDefault(change.Id)?.FieldObjectView is not null;
            var cells = hasView ? Vector2.Distance(new Vector2(change.Position.x, change.Position.y), new Vector2(centre.x, centre.y)) : 0f;
            ExecuteWithDelay(() => OnEffectEnds(change), FireTime + (cells * SecondsPerCell));
        }

        _selector = FxBoosterScene.PlaceView<FieldObjectFxView>(EffectEnum.Selector, ObjectColor.Uncertain, at, 6);
        if (_selector is { } selector)
        {
            AddEffect(selector);
            selector.Play();
        }
    }
}
