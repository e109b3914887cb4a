/*
 * Plays the game twice over one data folder: the first run goes from the age question through
 * level 1 to the map, and the second opens on the map. Between them the database file is read
 * directly, so those checks see what was stored rather than what a live run holds. The first run
 * is disposed before that read and before the second start.
 */
using Rader3Iduriviru.GameEnum;
using Tarvisk.Core.Json;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Net.Database;
using Vexo.Net.Messages;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Board.Kit;
using Vexo.Tests.Content;

namespace Vexo.Tests.App.Level;

/// <summary>A new player's road: level 1 on a fresh start, won, the map with level 2 open, and the map at the next start.</summary>
public sealed class WholeRoadTests : StartupTest
{
    [Fact]
    public void AFreshStart_PlaysLevel1_AndAWinIsKept_TheNextStartOpensTheMap()
    {
        // Declared outside the using block because it is compared with the stored row after the
        // run is gone.
        int gold;
        using (var run = new StartupRun(Folder))
        {
            run.AnswerTheAge();
            var game = run.StepUntilTheBoard();
            var session = run.Session();

            var level = PackLevels.Read(1);
            Assert.Equal((1, 1), (session.LevelId, session.LevelVersion));
            Assert.Equal(PackedRecord(1).Id, session.LevelConfigId);
            Assert.Equal((int)level.Moves, (int)session.MovesLeft);
            Assert.Equal(level.Quests.Select(q => (q.Type, q.Color, (int)q.TotalCount)), session.CurrentQuestItems.Select(q => (q.Type, q.Color, (int)q.TotalCount)));
            // Only the regular pieces are compared, each by its position and the number in its
            // "color" parameter.
            var pieces = level.Field.Where(f => f.Type == ObjectType.BaseRegular).ToDictionary(f => f.Position, f => (ObjectColor)int.Parse(f.Parameters["color"], System.Globalization.CultureInfo.InvariantCulture));
            Assert.NotNull(game.MatchFieldView);
            var built = Vexo.Core.BindManager.GetInstance<Vexo.Board.Model.IFieldGrid>()!.SortedMainFieldObjects
                .SelectMany(c => c.Value.Where(o => o.InfoParameters.Type == ObjectType.BaseRegular).Select(o => (c.Key, o.InfoParameters.Color)))
                .ToDictionary(p => p.Key, p => p.Color);
            // A dictionary promises no order, so both sides are sorted by the position's text
            // before they are compared.
            Assert.Equal(pieces.OrderBy(p => p.Key.ToString()), built.OrderBy(p => p.Key.ToString()));

            // Read before the win, so the later check for 50 more holds for whatever amount a new
            // player starts with.
            gold = run.Player().Player.GoldAmount;
            // The level is ended without playing moves, so the score is set by hand and must come
            // back in the progress row.
            session.Score = 1234;
            run.EndTheLevel(Rader3Iduriviru.GameEnum.FieldStepResult.Win);
            run.Press(ViewNames.LevelWinWindow, "continue");
            run.StepUntilTheMap();

            Assert.Equal(2, run.Player().LastOpenedLevelId);
            Assert.Equal(ViewNames.LevelWinRewardWindow, run.Current(ViewLayers.WindowLayer));
            Assert.Null(run.ErrorWindow);
        }

        var progress = Assert.Single(Rows<UserProgressTable>());
        Assert.Equal((1, 1, 1234), (progress.LevelId, progress.LevelVersionId, progress.ScoresCount));
        Assert.Equal(0, Assert.Single(Rows<UserProgressAttemptsTable>()).AttemptsCount);
        Assert.Equal(gold + 50, Assert.Single(Rows<UsersTable>()).GoldAmount);

        using var next = new StartupRun(Folder);
        next.StepUntilTheMap();
        Assert.Equal(ViewNames.MapHudView, next.Current(ViewLayers.ScreenLayer));
    }

    /// <summary>
    /// The device_id file supplies an argument for opening the database, so a start must have
    /// written it first.
    /// </summary>
    private List<T> Rows<T>() where T : new() =>
        StartupDatabase.Read(Path.Combine(Folder, "db.db"), c => c.Table<T>().ToList(), File.ReadAllText(Path.Combine(Folder, "device_id")));

    private static LevelConfigDto PackedRecord(int level) =>
        JsonMain.FromJsonStr<LevelGroupDto[]>(File.ReadAllText(Path.Combine(RepositoryResources.Folder, "Levels", $"level_{level}.json")))![0].Configs![0];
}
