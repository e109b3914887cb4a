/*
 * Checks the two diagnostics that look for inconsistent board data: one examines a slice of
 * changes, the other the board itself. Each test plants a single fault, calls the diagnostic and
 * reads the captured log. A sound slice must give neither text nor log entries.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Model.Changes;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Runner;

public class SliceDiagnosticsTests : IDisposable
{
    private readonly BoardFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("sound", null)]
    [InlineData("id missing from its group", "Change sync group bad (NONE ")]
    [InlineData("id twice in one group", "Change sync group bad2 (DOUBLE ")]
    public void SliceFaultIsNamedAndLogged(string fault, string? expected)
    {
        using var log = new LogCapture();
        var group = new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain);
        var id = Guid.NewGuid();
        // The sound change passes its id to ChangeData as well, which ties the id to the group.
        // The faulty changes below use the constructor without an id.
        var changes = new List<Change> { new(id, new ChangeData(id, group, null, default)) };
        if (fault == "id missing from its group")
        {
            changes.Add(new Change(Guid.NewGuid(), new ChangeData(group, null, default)));
        }
        else if (fault == "id twice in one group")
        {
            // Reuses the id of the first change, so two changes of one group share it.
            changes.Add(new Change(id, new ChangeData(group, null, default)));
        }

        var text = SliceDiagnostics.BugSearch(new LogicLoggerData { [0] = changes });

        if (expected == null)
        {
            Assert.Null(text);
            Assert.Empty(log.Entries);
        }
        else
        {
            // Only the beginning is compared, because the ids are random on each run.
            Assert.StartsWith(expected, text, StringComparison.Ordinal);
            Assert.True(log.Contains(LogLevel.Error, expected));
        }
    }

    [Fact]
    public void RecycledObjectLeftOnTheBoardIsReported()
    {
        using var log = new LogCapture();
        var piece = _fixture.Add(ObjectType.BaseRegular, new Point(2, 1));
        // The piece is marked as no longer alive while it still stands on the board.
        piece.IsPartAlive = false;

        SliceDiagnostics.SearchZombie(_fixture.Board);

        Assert.True(log.Contains(LogLevel.Warning, "Zombie found! : BaseRegular"));
    }
}
