/*
 * Plays either stage of the combo, chosen in PrepearToStart by the first change: an Armed
 * conversion runs the mixing stage, a Destroy runs the launch, and anything else, or missing piece
 * data, ends by default. The launch stores position, cell size and effect definitions, then
 * Explode shows the blast and StartEffect sends out the bombs through CreateFlyingBomb. Each
 * flight carries a landing callback that settles its target. The launch stage ends once
 * FinishedFxs reaches AllFxs, while the two dictionaries hold what still waits for a landing.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Tweening;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// A target bomb swapped with another special piece. The first group arms the two bombs (a sound, the score and a
/// circle). The second group sets the armed bomb off: a blast where it stood, then flying bombs, one per target for
/// two target bombs (side by side, a cell above), or one that pops in first and plays a line or an area blast where
/// it lands. Each target is handed on when its own bomb lands, with any change waiting on it.
/// </summary>
public sealed partial class FxTargetBombExplosionCombo : FxTargetBombExplosionBase
{
    private const float ScoreDelay = 0.2f;
    private const float TargetScoreDelay = 0.1f;

    private ChangeDataPair _bomb0;
    private ChangeDataPair _bomb1;
    private Vector2 _cellSize;
    private FieldObjectFxDef[] _destroyFxs = [];
    /// <summary>
    /// Midpoint of the two pieces in the first stage, the armed bomb's own place in the second.
    /// </summary>
    private Vector3 _effectPosition;
    private float _jumpOffsetX;
    /// <summary>
    /// Effect used for the flights; StartEffect stores the horizontal line combo here for a
    /// vertical one too.
    /// </summary>
    private EffectEnum _changeEffect;
    /// <summary>
    /// Changes held back until a bomb lands, keyed by the id of their source, which is matched
    /// against the id of the target's Sync change.
    /// </summary>
    private Dictionary<Guid, Change>? _associatedChanges;
    /// <summary>
    /// Highlights of targets not yet landed on, keyed by the target change's id.
    /// </summary>
    private Dictionary<Guid, FieldObjectFxView>? _associatedHighlights;
    /// <summary>
    /// Lowered only while an extended landing is being settled, so the effect cannot finish halfway
    /// through it.
    /// </summary>
    private bool _canFinish = true;

    /// <summary>The flying bombs started, in order.</summary>
    public List<TargetBombFxView> Flights { get; } = new();

    public override void OnAllEffectsEnd() => Finish();

    public override void FinalizeFx(bool isFieldClose)
    {
        // A landing recycles its target's highlight; bombs still in the air when the field closes never land.
        if (isFieldClose && _associatedHighlights is { } highlights)
        {
            foreach (var highlight in highlights.Values)
            {
                ObjectPool.Recycle(highlight);
            }

            highlights.Clear();
        }

        base.FinalizeFx(isFieldClose);
    }

    public override string Info() => "[FxTargetBombExplosionCombo " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        // An empty group gives a default pair whose Change is null, which falls to the default
        // case below.
        _bomb0 = ChangesList.Count > 0 ? ExtractData(0) : default;
        switch (_bomb0.Change)
        {
            case Conversion { ConvertType: ConvertType.Armed }:
                _bomb1 = ChangesList.Count > 1 ? ExtractData(1) : default;
                if (_bomb0.Data is not null && _bomb1.Data is not null)
                {
                    PlayFirstPartOfEffect();
                    return;
                }

                Log.Warning("Bomb is null.");
                DefaultFinish();
                return;
            case Destroy when _bomb0.Data is not null:
                EffectType = FxType.SpecialElementActivated;
                PlaySecondPartOfEffect();
                return;
            default:
                DefaultFinish();
                return;
        }
    }

    private void PlayFirstPartOfEffect()
    {
        AllFxs = ChangesList.Count;
        _effectPosition = (CellPosition(_bomb0.Change!.Position, Direction.Center) + CellPosition(_bomb1.Change!.Position, Direction.Center)) * 0.5f;
        PlaySound("special_elements_mixing");
        ShowScores(_effectPosition, _bomb0.Change.Color, _bomb0.Change.Score, ScoreDelay, null);
        // Loops over a copy, so the walk holds even if OnEffectEnds alters ChangesList.
        foreach (var change in ChangesList.ToArray())
        {
            OnEffectEnds(change);
        }

        if (CreateCollectionEffect<FieldObjectFxView>(EffectEnum.Circle, ObjectColor.Uncertain) is { } circle)
        {
            RequireLayerControl().ReplaceToFxLayer(circle.Transform, 0);
            circle.Transform.LocalScale = Vector3.One;
            circle.Transform.LocalPosition = _effectPosition;
            circle.Play();
        }
    }

    private void PlaySecondPartOfEffect()
    {
        // The bomb at index 0 is not counted, only the changes after it.
        AllFxs = ChangesList.Count - 1;
        // Must exist before StartEffect, because CreateFlyingBomb writes to it without a null
        // check.
        _associatedHighlights = new Dictionary<Guid, FieldObjectFxView>();
        var data = _bomb0.Data!;
        // Read before StartEffect removes the piece from the layers; the cell's centre serves when
        // there is no transform.
        _effectPosition = data.GetTransform(true)?.LocalPosition ?? CellPosition(_bomb0.Change!.Position, Direction.Center);
        _destroyFxs = DestroyDefsOf(data);
        _cellSize = RequireGrid().BaseCellSize;
        _jumpOffsetX = 1.25f * _cellSize.X;
        Explode(data);
        StartEffect(data);
    }

    /// <summary>The blast where the armed bomb stood: its first swap effect.</summary>
    private void Explode(FieldObjectData data)
    {
        var defs = EffectDefsOf(data, ChangeEffectType.Swap);
        if (defs.Length == 0 || defs[0].FxView is not { } template)
        {
            Log.Warning("Target bomb combo has no blast: its swap effects list " + defs.Length + " entries.");
            return;
        }

        // Gets no AddEffect call and no callback here, so the finish count does not wait for the
        // blast.
        if (ObjectPool.Spawn(template) is { } blast)
        {
            RequireLayerControl().ReplaceToFxLayer(blast.Transform, 0);
            blast.Transform.LocalScale = Vector3.One;
            blast.Transform.LocalPosition = _effectPosition;
            blast.DelayOnStart = defs[0].Delay;
            blast.Play();
        }
    }

    private void StartEffect(FieldObjectData data)
    {
        var bomb = _bomb0.Change!;
        RequireLayerControl().RemoveFieldObject(data);
        RequireOccupants().ReleaseCell(bomb.Position, data);
        _changeEffect = bomb.ChangeEffect.EffectType == EffectEnum.ComboTargetAndLineVertical
            ? EffectEnum.ComboTargetAndLineHorizontal
            : bomb.ChangeEffect.EffectType;
        if (_changeEffect == EffectEnum.ComboTargetAndTarget)
        {
            // Starts one step left of the bomb and moves right per flight: with cells 80 wide the
            // step is 100, so three bombs jump to -100, 0 and 100.
            var offset = -_jumpOffsetX;
            for (var i = 1; i < ChangesList.Count; i++)
            {
                CreateFlyingBomb(ChangesList[i], OnBombRemoved, ref offset);
            }
        }
        else if (ChangesList.Count > 1 && ChangesList[1] is Sync)
        {
            // Only the first target gets a bomb; OnBombRemovedExtended settles the changes from
            // index 2 on when it lands.
            var offset = 0f;
            CreateFlyingBomb(ChangesList[1], OnBombRemovedExtended, ref offset);
        }
        else if (ChangesList.Count > 1)
        {
            Log.Warning("Target bomb combo without a target: " + Info() + " plays its changes at once.");
            for (var i = 1; i < ChangesList.Count; i++)
            {
                OnEffectEnds(ChangesList[i]);
            }
        }

        // Has to follow the loop, since a waiting change may stand in the list before the Sync it
        // belongs to.
        EndUnmatched();
        // Covers a group with nothing left to land: a bomb alone gives AllFxs 0, and no callback
        // would come to run the test.
        FinishTest();
    }

    /// <summary>
    /// Starts a flight for a Sync change and parks any other kind until its source lands. The
    /// caller's jumpOffset advances only when a two-target flight really starts, so parked changes
    /// leave no gap in the row.
    /// </summary>
    private void CreateFlyingBomb(Change change, Action<Change> landing, ref float jumpOffset)
    {
        if (change is not Sync)
        {
            var source = change.Source.Id;
            _associatedChanges ??= new Dictionary<Guid, Change>();
            // One change can wait per source; a second with the same source is played now instead
            // of replacing the first.
            if (!_associatedChanges.TryAdd(source, change))
            {
                Log.Warning("Target bomb combo: a second change waits on " + source + "; " + change + " is played at once.");
                OnEffectEnds(change);
            }

            return;
        }

        var jump = _effectPosition + new Vector3(jumpOffset, _cellSize.Y, 0f);
        var target = CellPosition(change.Position, Direction.Center);
        if (PlayHighlight(_destroyFxs, target) is { } highlight)
        {
            _associatedHighlights![change.Id] = highlight;
        }

        var flight = PrepareFlight(_changeEffect, change.Source.SourceColor, _destroyFxs, _effectPosition, jump, target,
            IsSelfExplosion(_bomb0.Change!.Position, change.Position), () => landing(change));
        // With no flight to call back, the landing is run directly, so the target is still settled
        // and counted.
        if (flight is null)
        {
            landing(change);
            return;
        }

        Flights.Add(flight);
        if (_changeEffect == EffectEnum.ComboTargetAndTarget)
        {
            flight.Play();
            jumpOffset += _jumpOffsetX;
            return;
        }

        // Grows from nothing to 1.2 and settles at 1, taking 0.3 + 0.15 = 0.45, and only then
        // flies; the landing depends on this sequence completing.
        var node = flight.Transform;
        node.LocalScale = Vector3.Zero;
        Tweens.Sequence(node)
            .Append(Tweens.Scale(node, 1.2f, 0.3f))
            .Append(Tweens.Scale(node, 1f, 0.15f))
            .OnComplete(flight.Play);
    }

    /// <summary>Changes waiting on a target no bomb flies to would never be handed on: they are played now.</summary>
    private void EndUnmatched()
    {
        if (_associatedChanges is not { Count: > 0 } waiting)
        {
            return;
        }

        // Ids of the Sync changes: with targets A and B and changes waiting on A and C, the one on
        // C is played now and the one on A stays.
        var flown = new HashSet<Guid>();
        for (var i = 1; i < ChangesList.Count; i++)
        {
            if (ChangesList[i] is Sync)
            {
                flown.Add(ChangesList[i].Id);
            }
        }

        // The copy lets the loop remove entries from the dictionary it walks.
        foreach (var (source, change) in waiting.ToArray())
        {
            if (!flown.Contains(source))
            {
                Log.Warning("Target bomb combo: no bomb flies to " + source + "; " + change + " is played at once.");
                waiting.Remove(source);
                OnEffectEnds(change);
            }
        }
    }
}
