/*
 * Pins down how BindField tells its subscribers about a change: the order of calls, the old value
 * passed along, and what Retain, Release and unbinding do to delivery. Most tests build a field
 * through Field, whose three handlers write into _heard, and then compare that log with the exact
 * expected sequence.
 */
using Vexo.Core;

namespace Vexo.Match3.Tests.Core;

public class BindFieldTests
{
    private readonly List<string> _heard = new();

    /// <summary>
    /// The start value is set before anything is bound, so _heard starts empty; the field then
    /// holds start with 0 as its previous value.
    /// </summary>
    private BindField<int> Field(int start = 0)
    {
        var field = new BindField<int> { Value = start };
        field.Bind(v => _heard.Add("A" + v));
        field.Bind((v, old) => _heard.Add($"P({v},{old})"));
        field.Bind(v => _heard.Add("B" + v));
        return field;
    }

    [Fact]
    public void Change_NotifiesLastBoundFirst_OneArgumentBeforeTwo()
    {
        var field = Field(5);
        field.Value = 7;
        Assert.Equal(["B7", "A7", "P(7,5)"], _heard);
    }

    /// <summary>
    /// The second write of 7 is silent but still shifts the previous value from 5 to 7. Release
    /// notifies without a preceding Retain and so exposes the shift as P(7,7).
    /// </summary>
    [Fact]
    public void SameValue_DoesNotNotify_ButMovesPreviousValue()
    {
        var field = Field(5);
        field.Value = 7;
        _heard.Clear();
        field.Value = 7;
        Assert.Empty(_heard);
        field.Release();
        Assert.Equal(["B7", "A7", "P(7,7)"], _heard);
    }

    /// <summary>
    /// The handlers bound earlier run again too, not just the new one. The previous value is 0
    /// because 3 was the first value written.
    /// </summary>
    [Fact]
    public void BindWithInitialize_CallsEverySubscriber()
    {
        var field = Field(3);
        field.Bind(v => _heard.Add("C" + v), initialize: true);
        Assert.Equal(["C3", "B3", "A3", "P(3,0)"], _heard);
    }

    /// <summary>
    /// While retained, each write still notifies but hands out 100 as the current value, while the
    /// old value follows the real writes: 100, then 150. Release delivers the real pair, 200 and
    /// 150.
    /// </summary>
    [Fact]
    public void Retain_DeliversRetainedValueUntilRelease()
    {
        var field = Field(100);
        field.Retain();
        field.Value = 150;
        field.Value = 200;
        field.Release();
        Assert.Equal(
            ["B100", "A100", "P(100,100)", "B100", "A100", "P(100,150)", "B200", "A200", "P(200,150)"],
            _heard);
    }

    [Fact]
    public void UnBind_RemovesFirstOccurrence_AndSelfUnbindDuringPassIsSafe()
    {
        var field = new BindField<int>();
        var calls = 0;
        Action<int> twice = _ => calls++;
        field.Bind(twice);
        field.Bind(twice);
        Action<int>? self = null;
        self = _ =>
        {
            calls += 10;
            field.UnBind(self!);
            field.Bind(_ => calls += 100);
        };
        field.Bind(self);
        // Self runs first and adds 10, then both entries of twice add 1 each, giving 12. The
        // handler bound during the pass is not called until the next change.
        field.Value = 1;
        Assert.Equal(12, calls);
        field.UnBind(twice);
        // One entry of twice and the handler that adds 100 remain, so the total goes from 12 to
        // 113.
        field.Value = 2;
        Assert.Equal(12 + 1 + 100, calls);
        field.UnBindAll();
        // Unbinding a handler that is no longer bound must do nothing.
        field.UnBind(twice);
        field.Value = 3;
        Assert.Equal(113, calls);
    }

    [Fact]
    public void SecureIntField_NewSplitOfSameValue_DoesNotNotify()
    {
        var field = new BindField<SecureInt> { Value = 9 };
        var calls = 0;
        field.Bind(_ => calls++);
        // Comparison goes by the number held, so a separately built SecureInt of 9 counts as the
        // same value.
        field.Value = new SecureInt(9);
        Assert.Equal(0, calls);
        field.Value = 10;
        Assert.Equal(1, calls);
        Assert.Equal("10", field.ToString());
    }
}
