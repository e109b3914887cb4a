using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Objects;

namespace Vexo.Board.View.Modules;

/// <summary>
/// Picks the look of every portal: one that opens on the side its cell's gravity points to keeps its look, any other
/// is shown in its yellow variant. Portals are looked at when made and again at every board set-up; a portal is never
/// turned back from yellow.
/// </summary>
public sealed class PortalColorModule : AbstractModule
{
    /// <summary>The colour of the variant of a portal that pieces do not fall into.</summary>
    public const ObjectColor OtherSideColor = ObjectColor.Yellow;

    private readonly List<FieldObjectData> _catchers = new();

    public override void Reset() => _catchers.Clear();

    public override void Cleanup() => _catchers.Clear();

    public override void FieldInit(AbstractLogicAction action)
    {
        foreach (var portal in _catchers)
        {
            ProcessFieldObject(portal);
        }
    }

    public override void OnAddFieldObject(ChangeDataPair pair)
    {
        if (pair.Data is { ConfigSet.ObjectType: ObjectType.Teleport } data)
        {
            _catchers.Add(data);
            ProcessFieldObject(data);
        }
    }

    private static void ProcessFieldObject(FieldObjectData data)
    {
        if (FieldViewComponents.FieldData is not { } field || FieldViewComponents.LayerControl is not { } layers)
        {
            return;
        }

        var set = data.ConfigSet;
        if (field.GetGravityFromPosition(data.LastPosition) == set.PositionInCell)
        {
            return;
        }

        layers.ChangeFieldObject(data, new FieldObjectConfigSet(set.ObjectType, OtherSideColor, set.ObjectLevel, set.PositionInCell));
    }
}
