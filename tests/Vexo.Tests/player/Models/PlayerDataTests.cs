/*
 * Checks the observable balances of PlayerData and its tutorial list, which is stored as
 * comma-separated text. Each balance has a plain integer property over a field that listeners bind
 * to, and a listener hears a value when it differs from the current one. Setting TutorialsData
 * parses the text into Tutorials, and reading it joins the list again.
 */
using Vexo.Core;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Models;

public class PlayerDataTests
{
    [Fact]
    public void GoldAmount_NotifiesOnlyOnARealChange()
    {
        var player = new PlayerData { GoldAmount = 50 };
        var heard = new List<int>();
        player.GoldAmountField.Bind(v => heard.Add(v));

        player.GoldAmount = 50;
        // Neither binding nor writing the same 50 calls the listener, so a screen that binds must
        // read the starting value itself.
        Assert.Empty(heard);

        player.GoldAmount = 70;
        Assert.Equal([70], heard);
        Assert.Equal(70, player.GoldAmount);
    }

    [Fact]
    public void Balances_AreIndependentObservables()
    {
        var player = new PlayerData();
        var heard = new List<string>();
        player.LivesField.Bind(v => heard.Add("lives " + (int)v));
        player.UnlimitedEndDateField.Bind(v => heard.Add("end " + (int)v));

        player.Lives = 3;
        player.UnlimitedEndDate = 1_700_000_000;
        player.BrilliantAmount = 9;
        player.Unlimited30DayEndDate = 5;

        // The gold-like balance and the 30-day end date have fields of their own, so changing them
        // does not reach these two listeners.
        Assert.Equal(["lives 3", "end 1700000000"], heard);
        Assert.Equal((3, 1_700_000_000, 9, 5), (player.Lives, player.UnlimitedEndDate, player.BrilliantAmount, player.Unlimited30DayEndDate));
        Assert.Equal(5, (int)player.Unlimited30EndDateField.Value);
        // Setting the end dates does not compute the remaining seconds; that value is separate and
        // stays at 0.
        Assert.Equal(0f, player.UnlimitedSeconds.Value);
    }

    /// <summary>
    /// Null and empty text both give an empty list, and reading back then gives empty text, so null
    /// does not survive the round trip.
    /// </summary>
    [Theory]
    [InlineData(null, new int[0])]
    [InlineData("", new int[0])]
    [InlineData("7", new[] { 7 })]
    [InlineData("1,20,3", new[] { 1, 20, 3 })]
    public void TutorialsData_ReadsTheStoredText(string? text, int[] expected)
    {
        var player = new PlayerData { TutorialsData = text! };

        Assert.Equal(expected, player.Tutorials);
        Assert.Equal(string.Join(",", expected), player.TutorialsData);
    }

    [Fact]
    public void TutorialsData_WithoutAList_IsEmptyText() => Assert.Equal(string.Empty, new PlayerData().TutorialsData);

    [Fact]
    public void TutorialsData_DamagedEntry_IsSkippedWithAnError()
    {
        using var log = new LogCapture();
        // Id is set along with the text, and "x" is dropped alone: the valid ids on both sides of
        // it are kept in order.
        var player = new PlayerData { Id = 4, TutorialsData = "1,x,3" };

        Assert.Equal([1, 3], player.Tutorials);
        Assert.True(log.Contains(LogLevel.Error, "tutorial id \"x\""));
    }
}
