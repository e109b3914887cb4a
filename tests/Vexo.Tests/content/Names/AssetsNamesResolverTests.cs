/*
 * Checks the resolver that turns an asset id into a section and a name. Ids resolve only once Init
 * has filled AssetsInfo; before that the lookup returns false and sets both outputs to empty
 * strings. Lookup is case-sensitive on the id, while the name handed back may differ from it in
 * case, as viewmapterrain gives ViewMapTerrain.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Content.Names;

namespace Vexo.Tests.Content.Names;

public sealed class AssetsNamesResolverTests
{
    [Fact]
    public void BeforeInit_NothingResolves_AndBothOutputsAreEmpty()
    {
        var resolver = new AssetsNamesResolverVexo();

        Assert.False(resolver.GetAssetSectionAndName("fx_bubbles", out var section, out var name));
        Assert.Equal(("", ""), (section, name));
    }

    [Fact]
    public void Init_RegistersFiftyTwoNames_InTheirSections()
    {
        var resolver = new AssetsNamesResolverVexo();
        resolver.Init();

        // The section counts add up to the total, 42 + 3 + 1 + 6 = 52, so registering or dropping
        // an id changes both its section's count and the total.
        var bySection = resolver.AssetsInfo!.Values.GroupBy(v => v.Section).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(52, resolver.AssetsInfo.Count);
        Assert.Equal(42, bySection["FX"]);
        Assert.Equal(3, bySection["GameSession"]);
        Assert.Equal(1, bySection["FieldObjectsAnimationsCollection"]);
        Assert.Equal(6, bySection["MapView"]);
    }

    [Theory]
    [InlineData("fx_swamp_convertation", "FX", "fx_swamp_convertation")]
    [InlineData("fx_rocks_conversion", null, null)]
    [InlineData("fx_line_bomb_horizontal_line", "FX", "fx_line_bomb_horizontal_line")]
    [InlineData("fx_megabomb", "FX", "fx_megabomb")]
    [InlineData("viewmapterrain", "MapView", "ViewMapTerrain")]
    [InlineData("ViewMapTerrain", null, null)]
    [InlineData("fx_tierregular_convertation_pink", "FX", "fx_tierregular_convertation_pink")]
    [InlineData("fx_tierregular_convertation_green", null, null)]
    [InlineData("fx_tierregular_convertation_blue", null, null)]
    [InlineData("fx_tierRegular_convertation", null, null)]
    [InlineData("gamefieldview", "GameSession", "gamefieldview")]
    public void AfterInit_AnIdResolvesExactly(string id, string? section, string? name)
    {
        var resolver = new AssetsNamesResolverVexo();
        resolver.Init();

        var found = resolver.GetAssetSectionAndName(id, out var actualSection, out var actualName);

        // A null section in the data marks an id that must not resolve; its outputs are then
        // expected to be empty strings, not null.
        Assert.Equal(section is not null, found);
        Assert.Equal((section ?? "", name ?? ""), (actualSection, actualName));
    }

    [Fact]
    public void BlueprintNames_AreBuiltInLowerCase()
    {
        var resolver = new AssetsNamesResolverVexo();

        Assert.Equal("fx_tierregular_convertation_red", resolver.GetBlueprintNameForTierRegularConvertation(ObjectColor.Red));
        // The stage comes first and the tile second, so (2, 5) gives stage2_tile5.
        Assert.Equal("view_map_tile_stage2_tile5", resolver.GetBlueprintNameForMapTile(2, 5));
    }
}
