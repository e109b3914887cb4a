using System.Globalization;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Content.Names;

/// <summary>The game's asset names: a few effects renamed, the map's views, and the per-colour conversion effects.</summary>
public sealed class AssetsNamesResolverVexo : AssetsNamesResolverBase
{
    private const string MapViewSection = "MapView";
    private static readonly string[] s_mapViews = ["ViewMap", "ViewMapLocation", "ViewMapTerrain", "view_map_tile", "ViewMapLevelsMenu", "ViewMapGuiScreen"];
    private static readonly ObjectColor[] s_conversionColors = [ObjectColor.Red, ObjectColor.Orange, ObjectColor.Pink, ObjectColor.Purple, ObjectColor.Yellow];

    public override string FxLineBombHorBlueprintName => "fx_line_bomb_horizontal_line";
    public override string FxLineBombVertBlueprintName => "fx_line_bomb_vertical_line";
    public override string FxNestDestructionBlueprintName => "fx_swamp_convertation";
    public override string FxLineBombExplosion => "fx_line_bomb";
    public override string FxMegabombExplosionBlueprintName => "fx_megabomb";
    public override string FxMegabombShotBlueprintName => "fx_megabomb_shot";
    public override string FxMegabombShotTargetBlueprintName => "fx_megabomb_shot_target";

    public override void Init()
    {
        base.Init();
        FillAssetsInfo();
    }

    /// <summary>The framework's entries, then the map's views (by lower-case id, section "MapView") and the conversion
    /// effects of red, orange, pink, purple and yellow.</summary>
    public override void FillAssetsInfo()
    {
        base.FillAssetsInfo();
        foreach (var view in s_mapViews)
        {
            AssetsInfo![view.ToLowerInvariant()] = (MapViewSection, view);
        }

        foreach (var color in s_conversionColors)
        {
            var name = GetBlueprintNameForTierRegularConvertation(color);
            AssetsInfo![name] = (FieldObjectFxSection, name);
        }
    }

    /// <summary>"fx_tierregular_convertation_" + the colour, in lower case.</summary>
    public string GetBlueprintNameForTierRegularConvertation(ObjectColor color) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", FxTierRegularConvertationBlueprintName, color).ToLowerInvariant();

    /// <summary>"view_map_tile_stage{stage}_tile{tile}".</summary>
    public string GetBlueprintNameForMapTile(int stageIndex, int tileIndex) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_stage{1}_tile{2}", "view_map_tile", stageIndex, tileIndex).ToLowerInvariant();
}
