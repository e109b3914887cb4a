/*
 * Checks the pure rules behind the level windows by calling static methods directly with plain
 * values, so no scene, host or player is set up. Each theory row is a complete case, and the rows
 * sit mostly at the borders where a result changes, such as rounding, running past the last offer
 * or a missing config. A changed expectation here means players see another medal, percentage,
 * offer or voice line.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Net.Messages;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level.Windows;

/// <summary>The rules the level windows compute from their data.</summary>
public sealed class LevelWindowRulesTests
{
    /// <summary>
    /// Places below the completed count are complete, the next is unlocked, the remaining versions
    /// are locked, and places past the version count are empty. With 3 versions and 1 completed,
    /// place 0 is complete, 1 unlocked, 2 locked, 3 and 4 empty.
    /// </summary>
    [Theory]
    [InlineData(3, 1, new[] { LevelVersionState.Complete, LevelVersionState.Unlocked, LevelVersionState.Locked, LevelVersionState.Empty, LevelVersionState.Empty })]
    [InlineData(3, 3, new[] { LevelVersionState.Complete, LevelVersionState.Complete, LevelVersionState.Complete, LevelVersionState.Empty, LevelVersionState.Empty })]
    [InlineData(1, 0, new[] { LevelVersionState.Unlocked, LevelVersionState.Empty, LevelVersionState.Empty, LevelVersionState.Empty, LevelVersionState.Empty })]
    public void MedalStates_FollowTheVersionsAndTheCompletedOnes(int versions, int completed, LevelVersionState[] expected) =>
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(place => LevelMedalsPanel.StateOf(place, versions, completed)));

    /// <summary>
    /// Truncation, not rounding: 2 of 3 is 66.67 and gives 66.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 66)]
    [InlineData(53, 100, 52)] // the single-precision product is just below 53
    [InlineData(0, 10, 0)]
    [InlineData(10, 10, 100)]
    public void LoseWindowPercent_IsTruncatedInSinglePrecision(int collected, int total, int expected) =>
        Assert.Equal(expected, QuestItemRenderer.Percent(collected, total));

    /// <summary>
    /// The remaining share is rounded up: 1 of 11 left is 9.09 and gives 10. The percentage alone
    /// does not decide what is nearly done, since 20 with one of five left passes while 11 with two
    /// of twenty left does not.
    /// </summary>
    [Theory]
    [InlineData(19, 20, 6, true)]
    [InlineData(18, 20, 11, false)] // slightly above 10 in single precision, so 89 done: not nearly
    [InlineData(10, 11, 10, true)]
    [InlineData(4, 5, 20, true)]
    [InlineData(3, 5, 40, false)]
    [InlineData(0, 1, 100, false)]
    public void OutOfMoves_RemainingPercentAndNearlyDone(int collected, int total, int percent, bool nearlyDone)
    {
        Assert.Equal(percent, OutOfMovesWindow.RemainingPercent(collected, total));
        Assert.Equal(nearlyDone, OutOfMovesWindow.SetTargetsLeft(total, total - collected, percent));
    }

    /// <summary>
    /// Tries count from 1 and the index from 0, so try 4 of 3 offers stays on index 2. Without
    /// offers the result is -1, which callers must not use as an index.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(3, 3, 2)]
    [InlineData(4, 3, 2)]
    [InlineData(1, 0, -1)]
    public void OutOfMovesOffer_IsTheTryOrTheLast(int tries, int offers, int expected) =>
        Assert.Equal(expected, OutOfMovesMediator.OfferIndex(tries, offers));

    /// <summary>
    /// A child gets one state whatever the lives and video.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true, LifePurchaseWindow.States.Child)]
    [InlineData(false, 0, false, LifePurchaseWindow.States.Child)]
    [InlineData(true, 2, true, LifePurchaseWindow.States.AdultLivesMoreThenZeroVideoAvailable)]
    [InlineData(true, 2, false, LifePurchaseWindow.States.AdultLivesMoreThenZeroVideoUnvailable)]
    [InlineData(true, 0, true, LifePurchaseWindow.States.AdultLivesZeroVideoAvailable)]
    [InlineData(true, 0, false, LifePurchaseWindow.States.AdultLivesZeroVideoUnvailable)]
    public void LifePurchaseState_ByAgeLivesAndVideo(bool adult, int lives, bool video, LifePurchaseWindow.States expected) =>
        Assert.Equal(expected, LifePurchaseWindow.StateFor(adult, lives, video));

    /// <summary>
    /// The goal's own clip needs both a type other than None and a config name; otherwise the
    /// colour clip is used.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Ingredient, "Ingredient", "level_start_Ingredient")]
    [InlineData(ObjectType.None, "Red", "level_start_color")]
    [InlineData(ObjectType.Ingredient, null, "level_start_color")]
    public void GoalReminderVoice_IsTheGoalsOwnOrTheColourOne(ObjectType type, string? config, string expected) =>
        Assert.Equal(expected, GoalReminderMediator.VoiceClip(type, config));

    /// <summary>
    /// Harlo has a line only as advice, and Megabomb has none even then.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.SlingShot, true, "slingshot_tutorial_window")]
    [InlineData(BoosterType.StarFirework, false, "starburst_tutorial_window")]
    [InlineData(BoosterType.Harlo, true, "harlo_tutorial_window")]
    [InlineData(BoosterType.Harlo, false, null)]
    [InlineData(BoosterType.Megabomb, true, null)]
    public void BoosterVoiceLines(BoosterType type, bool advice, string? expected) =>
        Assert.Equal(expected, BoosterWindowParts.VoiceLine(type, advice));
}
