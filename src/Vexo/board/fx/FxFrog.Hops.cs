/*
 * Plays the stages of a frog's trip: the first hop, further hops in the air, the leap off the
 * board, and the landing on a piece it eats. The hops and the leap set _mainTransform and a new
 * _moveProcess, attach the finish handler before starting the tween, and set AllowMove. Hops and
 * landing report each change through OnEffectEnds, which hands the object on and counts towards
 * the end of the effect; the leap marks the effect finished itself. LastDirection and the next
 * effect's IsJump carry the frog's state from one effect to the next.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Tweening;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

public partial class FxFrog
{
    public const string RunSound = "chameleon_run";
    public const string JumpSound = "chameleon_jump";
    /// <summary>
    /// Plays when the leap off the board has ended, not when it starts.
    /// </summary>
    public const string EscapeSound = "chameleon_escape";

    /// <summary>Every sound of a frog's life, read when a level's first frog appears.</summary>
    public static readonly IReadOnlyList<string> Sounds = [FxFrogCreate.AppearSound, RunSound, JumpSound, EscapeSound];

    /// <summary>The first hop: the frog turns if it must, the piece it leaves reappears, and it hops one cell.</summary>
    private void StartEffect(Create create, Move move)
    {
        var frog = ExtractData(move);
        if (FrogView<FieldObjectView>(frog.Data) is not { } view)
        {
            return;
        }

        var data = frog.Data!;
        _mainTransform = data.GetTransform(true);
        _moveProcess = new MoveProcess(() => _mainTransform) { Speed = FirstHopSpeed, UseConstantSpeed = true, EnableDeformation = false };
        var step = move.ToPosition - move.FromPosition;
        // The turn is relative to the way the frog already faces. Down means no turn: the hop then
        // skips RotateFrog, and LastDirection stays as it is.
        _rotationDir = GetRelativeDirection(data.LastDirection.DirectionToVector2(), VectorOf(step));
        view.SetIntParameter(AnimationType.Main, (int)_rotationDir);
        var (sound, trigger) = NextFxIsMove(data) ? (JumpSound, AnimationType.Jump) : (RunSound, AnimationType.IsMoving);
        // Without a turn the whole hop waits for the start animation. The callback is set before
        // PlayTrigger because a view lacking that animation may report its end at once.
        if (_rotationDir == Direction.Down)
        {
            view.FinishedCallback = () => ContinueMove(create, move, view, trigger);
        }

        PlaySound(sound);
        view.PlayTrigger(trigger);
        RequireLayerControl().ReplaceToFxLayer(_mainTransform!, TripLayer);
        if (_rotationDir != Direction.Down)
        {
            // Stored before the node is really turned, so that whatever reads the direction next
            // sees the new facing.
            data.LastDirection = Point.Point2Direction(step);
            ContinueMove(create, move, view, trigger);
        }
    }

    /// <summary>The hop itself: with a turn it waits for the start animation, then the node is turned and moves.</summary>
    private void ContinueMove(Create create, Move move, FieldObjectView view, AnimationType trigger)
    {
        var start = AtFrogDepth(move.FromPosition);
        var target = AtFrogDepth(move.ToPosition);
        var process = _moveProcess!;
        // Attached before either branch can start the tween, so the end of the move is not missed.
        process.OnFinish += () => CheckForEndMove(move);
        if (_rotationDir == Direction.Down)
        {
            process.StartTween(start, target);
        }
        else
        {
            var turn = _rotationDir;
            void TurnAndMove()
            {
                FrogModule.RotateFrog(_mainTransform!, turn);
                process.StartTween(start, target);
            }

            // A view without the animation has already reported its end: the turn comes at once.
            if (view.IsHaveTrigger(trigger))
            {
                view.FinishedCallback = TurnAndMove;
            }
            else
            {
                TurnAndMove();
            }
        }

        // With a turn this runs while the frog may still be playing its start animation, so the
        // piece can pop in before the frog moves off.
        CreateFieldObject(create);
        AllowMove = true;
    }

    /// <summary>
    /// Ends the first hop. A missing view state skips only the release of the cell; the move is
    /// still reported, or the effect would wait for it forever.
    /// </summary>
    private void CheckForEndMove(Move move)
    {
        if (ReadyFieldObjectDatas.GetValueOrDefault(move.Id) is { } data)
        {
            RequireOccupants().ReleaseCell(move.FromPosition, data);
        }

        OnEffectEnds(move);
    }

    /// <summary>The piece that reappears in the cell the frog leaves pops in.</summary>
    private void CreateFieldObject(Create create)
    {
        // The indexer throws when the id is missing, so the created piece must already have its
        // view state.
        var data = ReadyFieldObjectDatas[create.Id];
        var position = RequireGrid().GetPhysicalCoordinates(create.Position, create.DirectionInPosition);
        data.ConfigSet = new FieldObjectConfigSet(create.Type, create.Color, create.Level, create.DirectionInPosition);
        data.FieldObjectView = RequireLayerControl().AddFieldObject(create, position);
        // With no node there is nothing to animate, so the end is reported at once to keep the
        // count right; otherwise it follows the pop of 0.15 + 0.1 = 0.25 s.
        if (data.GetTransform(true) is not { } node)
        {
            OnEffectEnds(create);
            return;
        }

        Tweens.Sequence(node)
            .Append(Tweens.Scale(node, 1.1f, 0.15f))
            .Append(Tweens.Scale(node, 1f, 0.1f))
            .OnKill(() => OnEffectEnds(create));
    }

    /// <summary>A further hop in the air: the frog turns to face against its new cell's gravity on the way.</summary>
    private void FlyingEffect(Move move)
    {
        var frog = ExtractData(move);
        if (FrogView<FieldObjectView>(frog.Data) is null)
        {
            return;
        }

        var data = frog.Data!;
        _rotate = true;
        _mainTransform = data.GetTransform(true)!;
        var target = AtFrogDepth(move.ToPosition);
        // The frog faces against gravity: where pieces fall down, it looks up. GetAngle gives
        // degrees, hence the factor: 90 becomes about 1.571 radians around Z.
        var facing = GravityAt(move.ToPosition).Invert();
        _fromRotation = _mainTransform.LocalRotation;
        _toRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GetAngle(facing) * MathF.PI / 180f);
        data.LastDirection = facing;
        _moveProcess = new MoveProcess(() => _mainTransform) { Speed = FlySpeed, UseConstantSpeed = true, EnableDeformation = false };
        _moveProcess.OnFinish += () =>
        {
            RequireOccupants().ReleaseCell(move.FromPosition, data);
            // Must come before OnEffectEnds, which hands the frog on; the next effect reads IsJump
            // in FinishEffect to play the landing animation.
            if (data.NextFx is FxFrog next)
            {
                next.IsJump = true;
            }

            OnEffectEnds(move);
        };
        AllowMove = true;
        _moveProcess.StartTween(_mainTransform.LocalPosition, target);
    }

    /// <summary>The frog leaps off the board over its edge, hidden by the board's mask, and is gone.</summary>
    private void LeaveFieldEffect(Destroy destroy)
    {
        var data = ReadyFieldObjectDatas[destroy.Id];
        if (data.FieldObjectView is not FieldObjectView view || data.GetTransform(true) is not { } root)
        {
            DefaultFinish();
            return;
        }

        _mainTransform = root;
        // The target is one cell from the frog's own, against gravity: with gravity down, the cell
        // above.
        var beyond = destroy.Position + Point.Direction2Point(GravityAt(destroy.Position).Invert());
        var target = AtFrogDepth(beyond);
        _moveProcess = new MoveProcess(() => root) { AccelerationFactor = 3000f, EnableDeformation = true };
        var layers = RequireLayerControl();
        layers.ReplaceToFxLayer(root, TripLayer);
        view.Material = Environment?.FxFactoryService.FoEffectsCollection?.MaskedColoredMaterial;
        view.PlayTrigger(AnimationType.IsMoving);
        _moveProcess.OnFinish += () =>
        {
            // The mask material and the effects layer are undone before the view is removed, so
            // neither stays on it.
            view.Material = null;
            layers.ReplaceToFieldObjectLayer(root, data.Config?.LayerSettings.LayerIndex ?? 0);
            layers.RemoveFieldObject(data);
            IsFxFinished = true;
            PlaySound(EscapeSound);
        };
        _moveProcess.StartTween(root.LocalPosition, target);
        AllowMove = true;
        // The cell is freed as soon as the leap starts, whereas a hop frees its cell when the move
        // ends.
        RequireOccupants().ReleaseCell(destroy.Position, data);
    }

    /// <summary>The landing: the eaten piece shrinks away, and the frog takes its colour a moment later.</summary>
    private void FinishEffect(Destroy eaten, Conversion landing)
    {
        var frog = ExtractData(landing);
        if (FrogView<FieldObjectViewColored>(frog.Data) is not { } view)
        {
            return;
        }

        var data = frog.Data!;
        if (IsJump)
        {
            view.PlayTrigger(AnimationType.JumpFinish);
        }

        // Drops a callback left from an earlier stage, which could otherwise start a hop again.
        view.FinishedCallback = null;
        ExecuteWithDelay(() =>
        {
            // The frog's picture carries its colour: its view is made again in the new one, under the same turned node.
            RequireLayerControl().ChangeFieldObject(data, landing);
            OnEffectEnds(landing);
            _module?.OnAddFieldObject(frog);
        }, LandingDelay);

        // The frog's landing and the eaten piece end separately, each with its own OnEffectEnds,
        // so neither waits for the other.
        var piece = ReadyFieldObjectDatas[eaten.Id];
        void Eaten()
        {
            if (data.GetRootTransform() is { } root)
            {
                RequireLayerControl().ReplaceToFieldObjectLayer(root, data.Config?.LayerSettings.LayerIndex ?? 0);
            }

            OnEffectEnds(eaten);
            RequireOccupants().ReleaseCell(eaten.Position, piece);
            RequireLayerControl().RemoveFieldObject(piece);
        }

        // Both branches reach Eaten, after a 0.15 s shrink or at once, so the piece is always
        // counted and its cell freed.
        if (piece.GetTransform(true) is { } node)
        {
            Tweens.Sequence(node).Append(Tweens.Scale(node, 0.01f, 0.15f)).OnKill(Eaten);
        }
        else
        {
            Eaten();
        }
    }
}
