/*
 * Compares names and asset paths with literal texts, so a changed value fails here although the
 * code that uses it still compiles. Constants are listed one by one, while view ids are found by
 * reflection and held against their own field names. Path builders and tutorial names are called
 * with sample arguments, since their text is put together at run time.
 */
using System.Reflection;
using Vexo.App.Names;
using Xunit;

namespace Vexo.Tests.App;

public class NamesTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so the names listed here have to stay
    /// const.
    /// </summary>
    [Theory]
    [InlineData(ViewLayers.ScreenLayer, "screen_layer")]
    [InlineData(ViewLayers.WindowLayer, "windows_layer")]
    [InlineData(ViewLayers.TopWindowLayer, "top_windows_layer")]
    [InlineData(ViewLayers.ThreeDLayer, "3d_layer")]
    [InlineData(ViewLayers.BubbleLayer, "bubble_layer")]
    [InlineData(ViewLayers.TutorialLayer, "tutorial_layer")]
    [InlineData(AssetsNames.MapViewBlueprintName, "ViewMap")]
    [InlineData(AssetsNames.MapTileViewBlueprintName, "view_map_tile")]
    [InlineData(AssetsNames.LevelLoseTargetItem, "QuestItem")]
    [InlineData(AssetsNames.TutorialHand, "TutorialCursor")]
    [InlineData(AssetsNames.EditorAssetsLinks, "RemoteAssetLinker/Editor")]
    [InlineData(AssetsNames.FontsAssetsLinks, "RemoteAssetLinker/Fonts/DefaultFonts")]
    [InlineData(AssetsNames.AsianFontsAssetsLinks, "RemoteAssetLinker/Fonts/AsianFonts")]
    [InlineData(AssetsNames.UiConfigsAssetsLinks, "RemoteAssetLinker/UIConfigs")]
    [InlineData(AssetsNames.AudioAssetsLinks, "RemoteAssetLinker/Audio/")]
    [InlineData(AssetsNames.AudioGuiAssetsLinks, "RemoteAssetLinker/Audio/AudioGui")]
    [InlineData(AssetsNames.AudioGameAssetsLinks, "RemoteAssetLinker/Audio/AudioGame")]
    [InlineData(AssetsNames.CharacterPuzzlesLinks, "RemoteAssetLinker/Windows/CharacterPuzzles")]
    [InlineData(AssetsNames.SocialCommunityLinks, "RemoteAssetLinker/Windows/SocialCommunity")]
    [InlineData(AssetsNames.GuiComponentsSection, "GuiComponents")]
    public void Name_HasItsExactText(string actual, string expected) => Assert.Equal(expected, actual);

    [Fact]
    public void EveryViewId_EqualsItsOwnName()
    {
        // IsLiteral keeps the const fields and drops static readonly ones, for which
        // GetRawConstantValue would throw.
        var ids = typeof(ViewNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed when no
        // field was found.
        Assert.NotEmpty(ids);
        Assert.All(ids, f => Assert.Equal(f.Name, f.GetRawConstantValue()));
    }

    /// <summary>
    /// Delegates cannot be attribute arguments, so the builders come from a property that converts
    /// each method to a Func.
    /// </summary>
    public static TheoryData<Func<string, string>, string> Builders => new()
    {
        { AssetsNames.GetMapAssetLink, "RemoteAssetLinker/Maps/X" },
        { AssetsNames.GetPromoAssetLink, "RemoteAssetLinker/Promos/X" },
        { AssetsNames.GetLevelBackAssetLink, "RemoteAssetLinker/LevelBacks/LevelX" },
        { AssetsNames.GetCharacterLinker, "RemoteAssetLinker/Characters/X" },
        { AssetsNames.GetCharacterVoiceLinker, "RemoteAssetLinker/Audio/Characters/XVoice" },
        { AssetsNames.GetStoryAssetLink, "RemoteAssetLinker/Audio/Map/XStory" },
    };

    /// <summary>
    /// The argument is joined directly to its fixed neighbours: "X" gives "LevelX" in one path and
    /// "XVoice" in another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Builders))]
    public void PathBuilder_JoinsWithoutExtraSeparators(Func<string, string> build, string expected) =>
        Assert.Equal(expected, build("X"));

    /// <summary>
    /// Ids 1, 12 and 15 have a member name to use; 99 and 0 have none, so the number itself goes
    /// between "Tutorial" and "View".
    /// </summary>
    [Theory]
    [InlineData(1, "TutorialIntroView")]
    [InlineData(12, "TutorialBoostersView")]
    [InlineData(15, "TutorialGpsBackView")]
    [InlineData(99, "Tutorial99View")]
    [InlineData(0, "Tutorial0View")]
    public void GetTutorialName_UsesMemberNameOrNumber(int id, string expected) =>
        Assert.Equal(expected, ViewNames.GetTutorialName(id));
}
