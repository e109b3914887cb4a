namespace Vexo.Content.Names;

/// <summary>The names of the template objects of the board's effects, the level screen and the map, and the section
/// each is found in, by asset id.</summary>
public interface IAssetsNamesResolver
{
    string FxBubblesBlueprintName { get; }
    string FxBubblesConversionBlueprintName { get; }
    string FxCellHighlightBlueprintName { get; }
    string FxDisappearBlueprintName { get; }
    string FxStopBlueprintName { get; }
    string FxSpecialElementAppearanceBlueprintName { get; }
    string FxInstantDisappearBlueprintName { get; }
    string FxMoveAndInstantDisappearBlueprintname { get; }
    string FxSimpleCallbackBlueprintName { get; }
    string FxLineBombHorBlueprintName { get; }
    string FxLineBombVertBlueprintName { get; }
    string FxSwapBlueprintName { get; }
    string FxSwapFailedBlueprintName { get; }
    string FxScoresBlueprintName { get; }
    string FxNestDestructionBlueprintName { get; }
    string FxCageDestructionBlueprintName { get; }
    string FxRopeInteractionBlueprintName { get; }
    string FxAreaBombExplosion { get; }
    string FxLineBombExplosion { get; }
    string FxTargetBombPreparing { get; }
    string FxTargetBombActivation { get; }
    string FxTargetBombFlying { get; }
    string FxTargetBombShadow { get; }
    string FxTargetBombTrail { get; }
    string FxMegabombExplosionBlueprintName { get; }
    string FxMegabombShotBlueprintName { get; }
    string FxMegabombShotTargetBlueprintName { get; }
    string FxIceCellConvertationBlueprintName { get; }
    string FxTierRegularConvertationBlueprintName { get; }
    string FxTargetAndAreaBlueprintName { get; }
    string FxTargetAndLineBlueprintName { get; }
    string FxSimpleAnimationBlueprintName { get; }
    string FxVirusAppearanceBlueprintName { get; }
    string FxVirusBlueprintName { get; }
    string FxVirusVictimBlueprintName { get; }
    string FxHintBorderHighlight { get; }
    string FxHintObjectsShake { get; }
    string FxHintCandidateMove { get; }
    string GameSessionViewName { get; }
    string GameFieldViewName { get; }
    string GameFieldObjectViewName { get; }
    string FieldObjectsAnimationsCollectionName { get; }

    /// <summary>Fills the registry.</summary>
    void Init();

    /// <summary>The section and name of an asset id (exact, case included); false, with two empty texts, when the
    /// registry has none.</summary>
    bool GetAssetSectionAndName(string assetId, out string section, out string name);

    /// <summary>Builds the registry anew.</summary>
    void FillAssetsInfo();
}
