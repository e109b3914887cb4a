using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Content.Audio;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Modules;

/// <summary>
/// Keeps every frog view in its colour and turns a newly made frog (or a piece just turned into one) to face against
/// the gravity of its cell; a frog that only changes colour keeps the way it faces.
/// </summary>
public sealed class FrogModule : AbstractModule
{
    private bool _isSoundsRead;

    public override void FieldInit(AbstractLogicAction action) => _isSoundsRead = false;

    public override void OnAddFieldObject(ChangeDataPair pair)
    {
        if (pair.Change is not { Type: ObjectType.Frog } change || pair.Data is not { } data)
        {
            return;
        }

        if (!_isSoundsRead)
        {
            // Decoding a sound on its first play would stall that hop's frame.
            _isSoundsRead = true;
            AudioManager.Preload(FxFrog.Sounds);
        }

        var root = data.GetTransform(true);
        if (data.FieldObjectView is FieldObjectViewColored colored)
        {
            colored.SetColor(ColoredObjectType.Frog, change.Color);
        }

        var isNew = change is Create || change is Conversion { FromType: not ObjectType.Frog };
        if (!isNew || root is null)
        {
            return;
        }

        var facing = (FieldData?.GetGravityFromPosition(change.Position) ?? Direction.Down).Invert();
        RotateFrog(root, facing);
        data.LastDirection = facing;
    }

    /// <summary>The z turn, in degrees, that makes a frog drawn facing up face the direction.</summary>
    public static float TurnOf(Direction direction) => direction switch
    {
        Direction.Right => -90f,
        Direction.Left => 90f,
        Direction.Down => 180f,
        _ => 0f,
    };

    /// <summary>Turns the node about z, on top of its current rotation.</summary>
    public static void RotateFrog(Transform transform, Direction direction)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var turn = TurnOf(direction);
        if (turn != 0f)
        {
            transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
        }
    }
}
