/*
 * Keeps a registry that turns an asset id into the section and name of its template object. The
 * virtual properties supply the names, and FillAssetsInfo reads them into a dictionary which
 * GetAssetSectionAndName then searches. Because the properties are read through virtual calls, a
 * subclass that overrides one changes both what callers read and the id that is registered. Init
 * has to run before the first lookup: until the dictionary exists, each lookup reports a miss
 * instead of throwing.
 */
namespace Vexo.Content.Names;

/// <summary>The match-3 framework's default effect and view names; the registry stays empty until a subclass's
/// <see cref="Init"/> fills it.</summary>
public class AssetsNamesResolverBase : IAssetsNamesResolver
{
    public const string FieldObjectFxSection = "FX";
    public const string CheerfulWordsSection = "CheerfulWords";
    public const string GameSessionSection = "GameSession";
    public const string FieldObjectsAnimationsCollectionSection = "FieldObjectsAnimationsCollection";

    /// <summary>Asset id to (section, name); null until filled.</summary>
    public Dictionary<string, (string Section, string Name)>? AssetsInfo { get; protected set; }

    public virtual string FxBubblesBlueprintName => "fx_bubbles";
    public virtual string FxBubblesConversionBlueprintName => "fx_bubbles_conversion";
    public virtual string FxCellHighlightBlueprintName => "fx_cell_highlight";
    public virtual string FxDisappearBlueprintName => "fx_disappear";
    public virtual string FxStopBlueprintName => "fx_stop";
    public virtual string FxSpecialElementAppearanceBlueprintName => "fx_special_element_appearance";
    public virtual string FxInstantDisappearBlueprintName => "fx_instant_disappear";
    public virtual string FxMoveAndInstantDisappearBlueprintname => "fx_move_and_disappear";
    public virtual string FxSimpleCallbackBlueprintName => "fx_simple_callback";
    public virtual string FxLineBombHorBlueprintName => "fx_line_bomb_horizontal";
    public virtual string FxLineBombVertBlueprintName => "fx_line_bomb_vertical";
    public virtual string FxSwapBlueprintName => "fx_swap";
    public virtual string FxSwapFailedBlueprintName => "fx_swap_failed";
    public virtual string FxScoresBlueprintName => "fx_scores";
    /// <summary>
    /// The text does not follow the property's name, so search by value when tracing an asset.
    /// AssetsNamesResolverVexo replaces this one with "fx_swamp_convertation", which then becomes
    /// the registered id.
    /// </summary>
    public virtual string FxNestDestructionBlueprintName => "fx_rocks_conversion";
    public virtual string FxCageDestructionBlueprintName => "fx_cage_conversion";
    public virtual string FxRopeInteractionBlueprintName => "fx_rope_interaction";
    public virtual string FxAreaBombExplosion => "fx_areabomb_explosion";
    public virtual string FxLineBombExplosion => "fx_line_bomb";
    public virtual string FxTargetBombPreparing => "fx_targetbomb_preparing";
    public virtual string FxTargetBombActivation => "fx_targetbomb_activation";
    public virtual string FxTargetBombFlying => "fx_targetbomb_flying";
    public virtual string FxTargetBombShadow => "fx_targetbomb_shadow";
    public virtual string FxTargetBombTrail => "fx_targetbomb_trail";
    public virtual string FxMegabombExplosionBlueprintName => "fx_megabomb_explosion";
    public virtual string FxMegabombShotBlueprintName => "fx_megabomb_shot";
    public virtual string FxMegabombShotTargetBlueprintName => "fx_megabomb_shot_target";
    public virtual string FxIceCellConvertationBlueprintName => "fx_grass_conversion";
    /// <summary>
    /// FillAssetsInfo leaves this name out, so looking it up as it stands fails here.
    /// AssetsNamesResolverVexo uses it as a stem: it joins an underscore and the colour, then
    /// lower-cases the whole, so Red gives "fx_tierregular_convertation_red".
    /// </summary>
    public virtual string FxTierRegularConvertationBlueprintName => "fx_tierRegular_convertation";
    public virtual string FxTargetAndAreaBlueprintName => "fx_target_area_bubble";
    public virtual string FxTargetAndLineBlueprintName => "fx_target_line_ring";
    public virtual string FxSimpleAnimationBlueprintName => "fx_simple_animation";
    public virtual string FxVirusAppearanceBlueprintName => "fx_virus_appearance";
    public virtual string FxVirusBlueprintName => "fx_virus";
    public virtual string FxVirusVictimBlueprintName => "fx_virus_victim";
    public virtual string FxHintBorderHighlight => "fx_hint_border_highlight";
    public virtual string FxHintObjectsShake => "fx_hint_shake";
    public virtual string FxHintCandidateMove => "fx_hint_candidate_move";
    public virtual string GameSessionViewName => "gamesessionview";
    public virtual string GameFieldViewName => "gamefieldview";
    public virtual string GameFieldObjectViewName => "fieldobjectview";
    public virtual string FieldObjectsAnimationsCollectionName => "field_objects_animations_collection";

    /// <summary>
    /// Does nothing here, so a plain instance keeps a null registry. AssetsNamesResolverVexo
    /// overrides it to call FillAssetsInfo.
    /// </summary>
    public virtual void Init()
    {
    }

    public bool GetAssetSectionAndName(string assetId, out string section, out string name)
    {
        // Both out values are set before the test, so a miss hands back empty texts, not nulls.
        section = string.Empty;
        name = string.Empty;
        // The null test on the id comes before TryGetValue, which throws on a null key; a null id
        // is thus an ordinary miss.
        if (AssetsInfo is null || assetId is null || !AssetsInfo.TryGetValue(assetId, out var entry))
        {
            return false;
        }

        (section, name) = entry;
        return true;
    }

    /// <summary>A new registry of the effects (section "FX"), the session views ("GameSession") and the animations
    /// collection, each under its current name.</summary>
    public virtual void FillAssetsInfo()
    {
        // Replaces the whole dictionary, so an override must call this method before adding its
        // own entries or they are lost. Ordinal comparison makes ids case-sensitive: "FX_SWAP"
        // does not find "fx_swap".
        AssetsInfo = new Dictionary<string, (string Section, string Name)>(StringComparer.Ordinal);
        // Holds the names as the running subclass gives them. With AssetsNamesResolverVexo the
        // horizontal line bomb is registered as "fx_line_bomb_horizontal_line", and the default
        // "fx_line_bomb_horizontal" is no id at all. A new effect property must be added to this
        // list too, or lookups of it fail.
        string[] effects =
        [
            FxBubblesBlueprintName, FxBubblesConversionBlueprintName, FxCellHighlightBlueprintName, FxDisappearBlueprintName,
            FxStopBlueprintName, FxSpecialElementAppearanceBlueprintName, FxInstantDisappearBlueprintName,
            FxMoveAndInstantDisappearBlueprintname, FxSimpleCallbackBlueprintName, FxLineBombHorBlueprintName,
            FxLineBombVertBlueprintName, FxLineBombExplosion, FxSwapBlueprintName, FxScoresBlueprintName,
            FxNestDestructionBlueprintName, FxCageDestructionBlueprintName, FxRopeInteractionBlueprintName,
            FxTargetBombPreparing, FxTargetBombActivation, FxTargetBombFlying, FxTargetBombShadow, FxTargetBombTrail,
            FxMegabombExplosionBlueprintName, FxMegabombShotBlueprintName, FxMegabombShotTargetBlueprintName,
            FxAreaBombExplosion, FxIceCellConvertationBlueprintName, FxTargetAndLineBlueprintName, FxTargetAndAreaBlueprintName,
            FxSimpleAnimationBlueprintName, FxVirusAppearanceBlueprintName, FxVirusBlueprintName, FxVirusVictimBlueprintName,
            FxHintBorderHighlight, FxHintObjectsShake, FxHintCandidateMove, FxSwapFailedBlueprintName,
        ];
        foreach (var effect in effects)
        {
            // The indexer overwrites where Add would throw, so two properties overridden to the
            // same text share one entry.
            AssetsInfo[effect] = (FieldObjectFxSection, effect);
        }

        // A view's id is its exact name, as with the effects; the map views that
        // AssetsNamesResolverVexo adds differ, with "ViewMap" found under "viewmap".
        foreach (var view in new[] { GameSessionViewName, GameFieldViewName, GameFieldObjectViewName })
        {
            AssetsInfo[view] = (GameSessionSection, view);
        }

        AssetsInfo[FieldObjectsAnimationsCollectionName] = (FieldObjectsAnimationsCollectionSection, FieldObjectsAnimationsCollectionName);
    }
}
