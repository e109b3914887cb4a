using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Core;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Patterns;

public class BonusConverterTests
{
    [Theory]
    [InlineData("Square", ObjectType.TargetBomb, ObjectColor.Red)]
    [InlineData("Line6", ObjectType.MegaBomb, ObjectColor.Uncertain)]
    public void ConverterTurnsThePieceInPlaceKeepingItsId(string shape, ObjectType special, ObjectColor color)
    {
        using var board = new PlayBoard("R");
        var piece = board.Piece(ObjectType.BaseRegular, new Point(3, 2), ObjectColor.Red);
        var id = piece.InfoParameters.Id;
        var entry = BindManager.GetInstance<IMatchPatternLibrary>()!.GetAllMatchPatterns().First(p => p.PatternName == shape);

        entry.GetBonusConvertByDirection(entry.CurrentRotation)!.Convert(piece);

        Assert.Equal((special, color, new Point(3, 2), id), (piece.InfoParameters.Type, piece.InfoParameters.Color, piece.InfoParameters.Position, piece.InfoParameters.Id));
    }
}
