using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Search;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// A piece keeps what the match search last read of it while it led its cell, and every change of the piece or of
/// the front of its cell must drop it. Checked in every game of the replay, before every search over a pass's
/// candidates: each piece on the board that still keeps a read must lead the cell it kept, with the colour and the
/// states a fresh read gives. A change behind the board's back shows as a stale piece.
/// </summary>
public sealed class KeptSnapshotPlayTests
{
    private static readonly List<string> s_stale = new();
    private static int s_keptChecked;

    [Theory]
    [MemberData(nameof(MatchGroupPlayTests.Games), MemberType = typeof(MatchGroupPlayTests))]
    public void No_piece_keeps_a_read_its_board_no_longer_gives(string level, string seed)
    {
        using var fixture = new LevelFixture();
        BindManager.Bind<IPatternMatchSearchPart>().To<CheckingSearchPart>().ToSingleton();
        var game = HeadlessGame.OfReplay(fixture, level, seed);
        s_stale.Clear();
        s_keptChecked = 0;

        game.Play();

        Assert.True(s_keptChecked > 0);
        Assert.True(s_stale.Count == 0, string.Join("\n", s_stale.Take(10)));
    }

    private static void Check(IFieldGrid board)
    {
        var map = board.SortedMainFieldObjects;
        for (var entry = 0; entry < map.Count; entry++)
        {
            foreach (var fieldObject in map.Lists[entry])
            {
                if (fieldObject is not FieldObject { IsSnapshotKept: true } kept)
                {
                    continue;
                }

                s_keptChecked++;
                var info = kept.InfoParameters;
                var states = kept.StateParameters.Current;
                var color = info.Color == ObjectColor.RandomColor ? -1 : (int)info.Color;
                var led = map.GetValueOrDefault(kept.SnapshotCell);
                if (info.Position != kept.SnapshotCell || led is not { Count: > 0 } || !ReferenceEquals(led[0], kept)
                    || (states & (PieceStates.UseColorForMatch | PieceStates.CanSwap)) == 0 || color != kept.SnapshotColor)
                {
                    s_stale.Add($"{info.Type} at {info.Position} keeps {kept.SnapshotCell} colour {kept.SnapshotColor}, has {color}");
                }
            }
        }
    }

    private sealed class CheckingSearchPart : M3LPatternMatchSearchPart
    {
        public override List<BaseTrigger>? GetMatchTriggers(IMatch3LogicData match3LogicData, List<IFieldObject> areaObjects)
        {
            Check(match3LogicData.FieldGridModel);
            return base.GetMatchTriggers(match3LogicData, areaObjects);
        }
    }
}
