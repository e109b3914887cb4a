using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Logic.Behaviours;

/// <summary>Turns a piece into another kind in place: it keeps its id, so the view animates a change of kind.</summary>
internal static class PieceConversion
{
    /// <summary>The piece takes over every part of the template and keeps its own cell; the template goes back to its pool.</summary>
    public static void TakeOver(IFieldObject piece, IFieldObject template)
    {
        var cell = piece.InfoParameters.Position;
        piece.CopyFrom(template);
        piece.InfoParameters.Position = cell;
        template.Recycling();
    }

    /// <summary>Converts the piece to a new object of the type made in the piece's colour; the piece keeps that
    /// colour when the new kind allows it.</summary>
    public static void ConvertToType(IMatch3LogicData data, IFieldObject piece, ObjectType type, ChangeData changeData)
    {
        FieldGridControl.DynamicConversionFieldObject(data.FieldGridModel, piece, p =>
        {
            var color = p.InfoParameters.Color;
            var made = data.FieldObjectFactory.CreateObject(type, new FOFSettings(FOFParameter.Color, color));
            TakeOver(p, made);
            if ((p.InfoParameters.PossibleColors & color) == color && color != ObjectColor.Uncertain)
            {
                p.InfoParameters.Color = color;
            }
        }, changeData, true);
    }

    /// <summary>Whether a match or a blast reaches the object in its own cell.</summary>
    public static bool IsReachable(IFieldGrid board, IFieldObject fieldObject)
    {
        var reached = FieldGridSearch.GetTriggerObjects(
            board, fieldObject.InfoParameters.Position, TriggerConditionMask.Match | TriggerConditionMask.Blast, true, false, true);
        return reached != null && reached.Contains(fieldObject);
    }

    public static List<IFieldObject>? TriggerObjects(IFieldGrid board, Vexo.Core.Point cell) =>
        FieldGridSearch.GetTriggerObjects(board, cell, TriggerConditionMask.Match | TriggerConditionMask.Blast, true, false, true);

    /// <summary>A change data of the group with the object's id added.</summary>
    public static ChangeData With(SyncGroup group, IFieldObject fieldObject)
    {
        group.AddId(fieldObject.InfoParameters.Id);
        return new ChangeData(group, null, default);
    }
}
