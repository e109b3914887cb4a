using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Objects;
using Vexo.Core;

namespace Vexo.Board.View.Modules;

/// <summary>Turns every ingredient catcher to face the gravity of its cell, where the ingredients come from.</summary>
public sealed class CatcherDirectionModule : AbstractModule
{
    private readonly List<FieldObjectData> _catchers = new();

    /// <summary>The catcher's z angle for the gravity at its cell: the direction's angle less 90 degrees.</summary>
    public static float AngleOf(Direction gravity) => gravity.Direction2Angle() - 90f;

    public override void Reset() => _catchers.Clear();

    public override void FieldInit(AbstractLogicAction action)
    {
        foreach (var catcher in _catchers)
        {
            ProcessFieldObject(catcher);
        }
    }

    /// <summary>Also called for a view re-made by a conversion: the catcher is listed again and turned again.</summary>
    public override void OnAddFieldObject(ChangeDataPair pair)
    {
        if (pair.Data is { ConfigSet.ObjectType: ObjectType.CatchIngredient } data)
        {
            _catchers.Add(data);
            ProcessFieldObject(data);
        }
    }

    private static void ProcessFieldObject(FieldObjectData data)
    {
        if (FieldViewComponents.FieldData is not { } field || data.GetTransform(true) is not { } root)
        {
            return;
        }

        root.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, AngleOf(field.GetGravityFromPosition(data.LastPosition)));
    }
}
