using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Building;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Tests.Board.Kit;

/// <summary>Change records of real pieces, made with the game's factory (the board's locator is bound for it).</summary>
internal static class TestChanges
{
    private static IFieldObject Piece(ObjectType type, Point cell, ObjectColor color = ObjectColor.Red)
    {
        if (BindManager.GetInstance<IFieldObjectFactory>() is not { } factory)
        {
            Match3Composition.Bind();
            factory = BindManager.GetInstance<IFieldObjectFactory>()!;
        }

        var piece = factory.CreateObject(type);
        piece.InfoParameters.Position = cell;
        piece.InfoParameters.Color = color;
        return piece;
    }

    public static Create Create(Point cell, ObjectType type = ObjectType.BaseRegular) =>
        new(Piece(type, cell), Direction.Down, default);

    public static Destroy Destroy(Point cell, ObjectType type = ObjectType.BaseRegular, int score = 0) =>
        new(Piece(type, cell), default, default) { Score = score };

    public static Move Move(Point from, Point to, ObjectType type = ObjectType.BaseRegular) =>
        new(Piece(type, to), from, default);

    public static Portal Portal(Point from, Point to, Direction moveIn, Direction moveOut, ObjectType type = ObjectType.BaseRegular) =>
        new(Piece(type, to), from, default) { MoveInDirection = moveIn, MoveOutDirection = moveOut };

    public static Swap Swap(Point from, Point to, SwapResult result, Guid? id = null)
    {
        var swap = new Swap(Piece(ObjectType.BaseRegular, to), from, to, default) { SwapResult = result };
        swap.Id = id ?? swap.Id;
        return swap;
    }

    public static Conversion Conversion(Point cell, ConvertType kind, ObjectType from = ObjectType.BaseRegular, ObjectType to = ObjectType.BaseRegular,
        int fromLevel = 0, int toLevel = 0) =>
        new(Piece(from, cell), default) { ConvertType = kind, FromType = from, ToType = to, Type = to, FromLevel = fromLevel, ToLevel = toLevel };

    public static Sync Sync(Point cell, ObjectType type = ObjectType.BaseRegular) => new(Piece(type, cell), default);

    /// <summary>A second change of the same object.</summary>
    public static T Of<T>(this T change, Guid id) where T : Change
    {
        change.Id = id;
        return change;
    }
}
