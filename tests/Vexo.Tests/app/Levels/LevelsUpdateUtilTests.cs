/*
 * Checks how one level's record is replaced inside a map's targets text. The result is parsed back
 * into a map, so the tests judge content and order, not formatting, and input that does not parse
 * must throw.
 */
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.App.Levels;
using Vexo.Player.Models;

namespace Vexo.Tests.App.Levels;

public sealed class LevelsUpdateUtilTests
{
    /// <summary>
    /// The two records differ only in their last number, so the expected text shows which one
    /// stands at each key.
    /// </summary>
    private const string Seven = "{\"t\":[[[\"0;0;16;7\"]]],\"g\":[0]}";
    private const string Eight = "{\"t\":[[[\"0;0;16;8\"]]],\"g\":[0]}";

    /// <summary>A map's targets, the level set, and the goal texts of every level afterwards, in order.</summary>
    [Theory]
    [InlineData("{}", "7", "7=0;0;16;7")]
    [InlineData("{\"8\":" + Eight + "}", "7", "8=0;0;16;8 7=0;0;16;7")]
    [InlineData("{\"7\":" + Eight + ",\"8\":" + Eight + "}", "7", "7=0;0;16;7 8=0;0;16;8")]
    [InlineData("{\"17\":" + Eight + ",\"71\":" + Eight + "}", "7", "17=0;0;16;8 71=0;0;16;8 7=0;0;16;7")]
    public void ReplaceTargets_SetsOnlyThatLevel_AndTheTextStillReads(string targets, string level, string expected)
    {
        // With keys 17 and 71, setting level 7 must touch neither and add a third entry at the
        // end; an existing key 7 keeps its place.
        var text = LevelsUpdateUtil.ReplaceTargets(targets, level, Seven);

        var map = JsonMain.FromJsonStr<Dictionary<string, LevelTarget>>(text)!;
        Assert.Equal(expected, string.Join(" ", map.Select(e => e.Key + "=" + e.Value.Targets![0][0][0])));
    }

    [Fact]
    public void ARecordWithBracesInItsTexts_IsKeptWhole()
    {
        // Counting braces without regard to quotes would end this record too early.
        const string braces = "{\"t\":[[[\"a}b{c\"]]],\"g\":[1]}";

        var map = JsonMain.FromJsonStr<Dictionary<string, LevelTarget>>(LevelsUpdateUtil.ReplaceTargets("{\"7\":" + Eight + "}", "7", braces))!;

        Assert.Equal("a}b{c", map["7"].Targets![0][0][0]);
    }

    [Theory]
    [InlineData("{\"7\":", Seven)]
    [InlineData("{}", "{\"t\":")]
    [InlineData("[]", Seven)]
    public void TargetsOrARecordThatDoNotRead_AreRefused(string targets, string record) =>
        Assert.Throws<JsonException>(() => LevelsUpdateUtil.ReplaceTargets(targets, "7", record));
}
