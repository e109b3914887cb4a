using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Board.Fx;

/// <summary>
/// One hop of a frog's trip, told by the shape of its group: the first hop (the piece it leaves reappears behind it),
/// a further hop in the air, a hop through a pair of portals, the landing on the piece it eats, or the leap off the
/// board. The frog stays on an effect layer for the whole trip; the landing puts it back and recolours it.
/// </summary>
public partial class FxFrog : FxEffectBase
{
    /// <summary>The effect layer the frog travels on, and the one a portal hop leaves it on.</summary>
    public const int TripLayer = 5;
    public const int PortalLayer = 2;

    public const float FirstHopSpeed = 700f;
    public const float FlySpeed = 800f;
    public const float TurnSeconds = 0.1f;
    public const float LandingDelay = 0.2f;

    public const string ModelMissing = "Frog model is null!!!";

    private Direction _rotationDir = Direction.Down;
    private Transform? _mainTransform;
    private MoveProcess? _moveProcess;
    private FrogModule? _module;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;
    private bool _rotate;
    private float _delta;

    public FxFrog()
    {
        IsExecuteOnlySingle = true;
        IsLockEffects = true;
    }

    /// <summary>The carried offset of both moves of a portal hop; nothing sets it.</summary>
    public Vector3 AdditiveOffset { get; set; }

    /// <summary>While true the frog's move advances every frame.</summary>
    public bool AllowMove { get; set; }

    /// <summary>The start speed of a portal hop; nothing sets it, so a portal hop starts from rest.</summary>
    public float Speed { get; set; }

    /// <summary>Set by a fly hop that ends into this effect: the landing plays its jump finish.</summary>
    public bool IsJump { get; set; }

    /// <summary>The turn the frog made at the start of its hop (Down for none).</summary>
    public Direction RotationDir => _rotationDir;

    public override string Info() => "[FxFrog " + base.Info() + "]";

    /// <summary>The turn from the frog's last heading to a new one: Left or Right, or Down for none (straight on or back).</summary>
    public static Direction GetRelativeDirection(Vector2 from, Vector2 to)
    {
        var z = Vector3.Cross(new Vector3(from, 0f), new Vector3(from + to, 0f)).Z;
        return z > 0f ? Direction.Left : z < 0f ? Direction.Right : Direction.Down;
    }

    /// <summary>The z angle, in degrees, of a frog facing the direction.</summary>
    public static float GetAngle(Direction direction) => direction switch
    {
        Direction.Down => -180f,
        Direction.Left => 90f,
        Direction.Right => -90f,
        _ => 0f,
    };

    /// <summary>Whether the object's next effect is a frog's hop in the air.</summary>
    public static bool NextFxIsMove(FieldObjectData? data) =>
        data?.NextFx is FxFrog { ChangesList: [Move { } move] } && move is not Portal;

    public override void OnAllEffectsEnd() => IsFxFinished = true;

    /// <summary>A change's part is done: its object goes on to its next effect.</summary>
    public override void SetNextStage(Change change) => ReleaseFieldObject(ReadyFieldObjectDatas.GetValueOrDefault(change.Id));

    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        if (isFieldClose)
        {
            RecycleClone();
        }
    }

    protected override void PrepearToStart()
    {
        AllFxs = ChangesList.Count;
        _module = ModuleController?.GetModule<FrogModule>();
        DefineStage();
    }

    protected override void Execute()
    {
        if (AllowMove && _moveProcess is { } process)
        {
            process.Execute(Time.DeltaTime);
            if (_rotate && _mainTransform is { } root)
            {
                root.LocalRotation = Quaternion.Slerp(_fromRotation, _toRotation, Math.Min(_delta / TurnSeconds, 1f));
                _delta += Time.DeltaTime;
            }
        }

        if (IsFxStarted && _moveCloneProcess is { } clone)
        {
            clone.Execute(Time.DeltaTime);
        }
    }

    private void DefineStage()
    {
        var changes = ChangesList;
        switch (changes.Count)
        {
            case 1 when changes[0] is Move move:
                FlyingEffect(move);
                break;
            case 1 when changes[0] is Destroy destroy:
                LeaveFieldEffect(destroy);
                break;
            case 2 when changes[0] is Create create && changes[1] is Move first:
                StartEffect(create, first);
                break;
            case 2 when changes[0] is Destroy eaten && changes[1] is Conversion landing:
                FinishEffect(eaten, landing);
                break;
            case 3:
                TeleportationEffect(null);
                break;
            case 4:
                TeleportationEffect(changes[0] as Create);
                break;
            default:
                DefaultFinish();
                break;
        }
    }

    /// <summary>The frog's view, or null after logging that it is missing (the group then plays by default).</summary>
    private T? FrogView<T>(FieldObjectData? data) where T : FieldObjectView
    {
        if (data?.FieldObjectView is T view && data.GetRootTransform() is not null)
        {
            return view;
        }

        Log.Error(ModelMissing);
        DefaultFinish();
        return null;
    }

    /// <summary>A cell's board position at the depth of the frog's node.</summary>
    private Vector3 AtFrogDepth(Point cell)
    {
        var p = CellPosition(cell, Direction.Center);
        return p with { Z = _mainTransform?.LocalPosition.Z ?? 0f };
    }

    private static Direction GravityAt(Point cell) => FieldData?.GetGravityFromPosition(cell) ?? Direction.Down;

    private static Vector2 VectorOf(Point step) => new(step.x, step.y);
}
