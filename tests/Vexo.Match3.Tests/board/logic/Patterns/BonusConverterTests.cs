/*
 * Checks that a BonusConverter rewrites a regular piece into its special piece while the object,
 * its id and its cell stay the same. Each test builds a PlayBoard first, because that binds the
 * factory and pattern library which Converter and the tests then fetch from BindManager. The
 * expected values come from a piece built directly by the bound factory, so a conversion is judged
 * against ordinary creation.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Patterns;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Levels.Factory;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Patterns;

public class BonusConverterTests
{
    /// <summary>
    /// Square passes the piece's red on to the bomb, while Line6 leaves it Uncertain, so both
    /// colour rules are covered.
    /// </summary>
    [Theory]
    [InlineData("Square", ObjectType.TargetBomb, ObjectColor.Red)]
    [InlineData("Line6", ObjectType.MegaBomb, ObjectColor.Uncertain)]
    public void ConverterTurnsThePieceInPlaceKeepingItsId(string shape, ObjectType special, ObjectColor color)
    {
        using var board = new PlayBoard("R");
        var piece = board.Piece(ObjectType.BaseRegular, new Point(3, 2), ObjectColor.Red);
        var id = piece.InfoParameters.Id;

        Converter(shape).Convert(piece);

        Assert.Equal((special, color, new Point(3, 2), id), (piece.InfoParameters.Type, piece.InfoParameters.Color, piece.InfoParameters.Position, piece.InfoParameters.Id));
    }

    // The converted piece must be the recipe's special piece in every value and part, whatever it carried as a
    // regular piece and whatever became of the pieces converted before it, in whichever order the colours come.
    [Theory]
    [InlineData("Square")]
    [InlineData("Line4")]
    [InlineData("Line6")]
    public void EachConversionIsTheRecipesPiece_WhateverBecameOfEarlierOnes(string shape)
    {
        using var board = new PlayBoard("R");
        var factory = BindManager.GetInstance<IFieldObjectFactory>()!;
        var converter = Converter(shape);
        var cells = new[] { new Point(0, 0), new Point(1, 0), new Point(2, 1), new Point(3, 1) };
        // Red comes back at index 2 after Blue, so a colour is converted again once another has
        // been used and the first red piece has been altered.
        var colors = new[] { ObjectColor.Red, ObjectColor.Blue, ObjectColor.Red, ObjectColor.Yellow };
        for (var i = 0; i < cells.Length; i++)
        {
            var piece = board.Piece(ObjectType.BaseRegular, cells[i], colors[i]);
            var id = piece.InfoParameters.Id;

            converter.Convert(piece);

            // A converter that takes colour is compared with a piece created in the source colour;
            // otherwise the factory's default colour is the measure.
            var expected = converter.TakesColor
                ? factory.CreateObject(converter.SpecialType, new FOFSettings(FOFParameter.Color, colors[i]))
                : factory.CreateObject(converter.SpecialType);
            // The factory piece is not on the board, so it gets the cell by hand before the
            // descriptions are compared.
            expected.InfoParameters.Position = cells[i];
            Assert.Equal(PlainBuildTests.Describe(expected), PlainBuildTests.Describe(piece));
            // The destruction collection must be the very same instance the factory hands out, not
            // merely an equal one; both sides may be null.
            Assert.Same(expected.TriggerTargetParameters?.DestructionCollection, piece.TriggerTargetParameters?.DestructionCollection);
            Assert.Equal(id, piece.InfoParameters.Id);
            // The finished piece is altered only after its checks, so the next round would show
            // any state that leaked from it into a later conversion.
            PlainBuildTests.Scribble(piece);
            piece.InfoParameters.Position = new Point(8, 8);
        }
    }

    // A level bound with a new factory gets its conversions built by that factory.
    [Fact]
    public void ConversionUnderANewFactory_IsThatFactorysPiece()
    {
        using var board = new PlayBoard("R");
        var converter = Converter("Square");
        // This first conversion runs under the board's own factory, so anything the converter
        // keeps from it would be out of date after the rebind below.
        converter.Convert(board.Piece(ObjectType.BaseRegular, new Point(0, 0), ObjectColor.Red));
        BindManager.Bind<IFieldObjectFactory>().To<FieldObjectFactoryVexo>().ToSingleton();
        var factory = BindManager.GetInstance<IFieldObjectFactory>()!;
        // Guards the test itself: if the rebind returned the old factory, the final comparison
        // would prove nothing.
        Assert.NotSame(board.PieceFactory, factory);
        var piece = factory.CreateObject(ObjectType.BaseRegular, new FOFSettings(FOFParameter.Color, ObjectColor.Red));

        converter.Convert(piece);

        var expected = factory.CreateObject(ObjectType.TargetBomb, new FOFSettings(FOFParameter.Color, ObjectColor.Red));
        Assert.Same(expected.TriggerTargetParameters!.DestructionCollection, piece.TriggerTargetParameters!.DestructionCollection);
    }

    /// <summary>
    /// Takes the first library entry with that name and asks for the converter of the entry's own
    /// rotation. An unknown shape throws in First, and a shape without a converter, such as Line3,
    /// would give null.
    /// </summary>
    private static BonusConverter Converter(string shape)
    {
        var entry = BindManager.GetInstance<IMatchPatternLibrary>()!.GetAllMatchPatterns().First(p => p.PatternName == shape);
        return entry.GetBonusConvertByDirection(entry.CurrentRotation)!;
    }
}
