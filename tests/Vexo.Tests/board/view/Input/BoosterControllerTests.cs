/*
 * Checks how BoosterController collects tapped cells for an armed booster and when it fires.
 * Assigning CurrentBoosterState arms it, AddSelection feeds it taps, and a fired booster arrives
 * in the fake environment's Boosters list. The environment is reached through static state, so it
 * is installed for each test and cleared afterwards.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.View;
using Vexo.Board.View.Input;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Input;

public sealed class BoosterControllerTests : IDisposable
{
    private readonly FakeFieldEnvironment _environment = new();
    private readonly BoosterController _boosters = new();

    public BoosterControllerTests() => FieldViewComponents.Environment = _environment;

    public void Dispose() => FieldViewComponents.CleanAllReferences();

    /// <summary>Cells tapped as "x,y" in turn; available cells likewise ("" for anywhere); the cells fired with, or "-".</summary>
    [Theory]
    [InlineData(true, 2, "", "1,1 2,2", "1,1 2,2")]
    [InlineData(true, 2, "", "1,1 1,1 2,2", "-")]
    [InlineData(true, 2, "", "1,1 1,1 2,2 3,3", "2,2 3,3")]
    [InlineData(true, 1, "4,4", "1,1 2,2", "-")]
    [InlineData(true, 1, "4,4", "1,1 4,4", "4,4")]
    [InlineData(false, 1, "", "1,1 2,2", "-")]
    public void Taps_ChooseCellsForTheArmedBooster_AndFireItWhenItHasAllItNeeds(bool isReady, int count, string available, string taps, string fired)
    {
        // A second tap on a chosen cell takes it back: "1,1 1,1 2,2" leaves one cell of the two
        // needed and nothing fires, until 3,3 completes the pair. Cells outside the available ones
        // do not count, and a booster that is not ready holds its fire even with enough cells.
        _boosters.CurrentBoosterState = Booster(isReady, count, available);

        foreach (var tap in Cells(taps))
        {
            _boosters.AddSelection([tap]);
        }

        // Single also fails if the booster fired more than once.
        Assert.Equal(fired, _environment.Boosters.Count == 0 ? "-" : Text(_environment.Boosters.Single().SelectedPositions!));
    }

    [Fact]
    public void BoosterNeedingNoCell_FiresTheMomentItIsArmed()
    {
        _boosters.CurrentBoosterState = Booster(true, 0, "");

        Assert.True(_boosters.IsBoosterInAction);
        Assert.Empty(Assert.Single(_environment.Boosters).SelectedPositions!);
    }

    [Fact]
    public void BoosterNotReady_FiresOnTheUseEvent_WithWhateverWasChosen_AndTapsWaitWhileItIsInAction()
    {
        _boosters.CurrentBoosterState = Booster(false, 2, "");
        _boosters.AddSelection([new Point(5, 5)]);

        // Fires with one cell of the two asked for, since the use event does not wait for the
        // count. The tap on 6,6 then comes while the booster is in action and must not enter the
        // selection.
        _boosters.SetBoosterReady();
        _boosters.AddSelection([new Point(6, 6)]);

        Assert.Equal("5,5", Text(Assert.Single(_environment.Boosters).SelectedPositions!));
        Assert.Empty(_boosters.CurrentSelection);
    }

    /// <summary>
    /// An empty text becomes null, which means any cell may be chosen; an empty array would be a
    /// different input.
    /// </summary>
    private static BoosterParameters Booster(bool isReady, int count, string available) =>
        new(LogicBoosterType.SingleRemove, isReady, null, false)
        {
            CountOfSelection = count,
            AvailablePositions = available.Length == 0 ? null : Cells(available).ToArray(),
        };

    /// <summary>
    /// Reads the characters at 0 and 2, so both coordinates must be single digits: "4,4" gives (4,
    /// 4), while "10,2" would be misread.
    /// </summary>
    private static IEnumerable<Point> Cells(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => new Point(c[0] - '0', c[2] - '0'));

    private static string Text(IEnumerable<Point> cells) => string.Join(' ', cells.Select(c => $"{c.x},{c.y}"));
}
