/*
 * Checks in which order an OccupantController lets objects into one board cell. A theory drives it
 * with a short step script and compares the log of answers and callbacks with the expected text,
 * while two facts cover a request without a capture and a full clean-up. Steps, facts and the
 * Object helper share one controller, one table of objects by letter and one log. xunit builds a
 * new instance per test case, so no record carries over.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Board.View.Occupancy;
using Vexo.Core;
using Xunit;

namespace Vexo.Tests.Board.View.Occupancy;

public sealed class OccupantControllerTests
{
    private static readonly Point Cell = new(3, 4);

    private readonly OccupantController _occupants = new();
    private readonly Dictionary<char, FieldObjectData> _objects = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Steps on cell (3, 4): "A+" A captures it, "A?" A asks for access (logs "A:true" or "A:false"; its callback
    /// logs "A!"), "A-" A releases it. Capital letters are occupants, small ones are not.
    /// </summary>
    [Theory]
    [InlineData("A+ B+ B? A? A- B?", "B:false A! A:true B! B! B:true")]
    [InlineData("A+ B+ C+ C? B- A-", "C:false C!")]
    [InlineData("A+ B+ A- B?", "B! B:true")]
    [InlineData("A+ n? n-", "n! n:true")]
    public void Objects_EnterACellStrictlyInCaptureOrder(string steps, string expected)
    {
        // In the first row B is refused behind A, yet its callback is kept: "A-" runs it, which
        // gives the first "B!", and the last "B?" adds the second. In the second row C hears
        // nothing at "B-", because A is still ahead of it.
        foreach (var step in steps.Split(' '))
        {
            var data = Object(step[0]);
            switch (step[1])
            {
                case '+':
                    _occupants.CaptureCell(Cell, data);
                    break;
                case '?':
                    var name = step[0];
                    // The entry is added after IsHaveAccess returns, so a callback run inside the
                    // call logs "A!" before "A:true".
                    _log.Add($"{name}:{(_occupants.IsHaveAccess(Cell, data, () => _log.Add($"{name}!")) ? "true" : "false")}");
                    break;
                case '-':
                    _occupants.ReleaseCell(Cell, data);
                    break;
            }
        }

        Assert.Equal(expected, string.Join(' ', _log));
    }

    [Fact]
    public void AccessToACellNeverCaptured_IsRefusedWithAnError_AndItsCallbackNeverRuns()
    {
        _occupants.CaptureCell(Cell, Object('A'));
        using var log = new LogCapture();

        Assert.False(_occupants.IsHaveAccess(Cell, Object('B'), () => _log.Add("B!")));
        // In the theory this release would run the callback of a refused occupant; the empty log
        // shows that a refusal without a capture keeps none.
        _occupants.ReleaseCell(Cell, Object('A'));

        Assert.Empty(_log);
        Assert.Equal(["Cant have access to cell. No capture!"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void CleanAllOccupant_DropsEveryRecord_AndACaptureMakesANewOne()
    {
        _occupants.CaptureCell(Cell, Object('A'));

        _occupants.CleanAllOccupant();
        Assert.False(_occupants.TryGetCellItem(Cell, out _));
        _occupants.CaptureCell(Cell, Object('B'));

        Assert.True(_occupants.TryGetCellItem(Cell, out var item));
        Assert.Equal([Object('B').Id], item.OccupantList.Select(e => e.Id));
    }

    private FieldObjectData Object(char name)
    {
        // One letter must give the same object throughout a test, since its Id is a new Guid each
        // time one is made.
        if (!_objects.TryGetValue(name, out var data))
        {
            data = new FieldObjectData(new Change(Guid.NewGuid(), default), ObjectType.BaseRegular, ObjectColor.Red, 0, Direction.Center, null)
            {
                IsOccupant = char.IsUpper(name),
            };
            _objects.Add(name, data);
        }

        return data;
    }
}
