/*
 * Holds compile-time constants only, with no state and no lookup. The compiler copies each value
 * into the code that uses it, so another assembly keeps the old text until it is rebuilt.
 */
namespace Vexo.Content.Names;

/// <summary>The match-3 framework's fixed asset names and resource sections, used by the board, its effects and the
/// level editor.</summary>
public static class Match3AssetNames
{
    public const string FoEffectsCollection = "FxCollection";
    public const string ColoredObjects = "ColoredObjectsConfig";
    public const string MatchFieldSection = "MatchField";
    public const string ViewConfigsSection = "ViewConfigs";
    public const string LeFieldObjectsConfigsSection = "LeFoViewConfigs";
    public const string AudioSettingsSection = "AudioSettings";
    public const string LevelEditorSection = "LevelEditor";
    public const string LeFieldObjectViewName = "LeFieldObjectView";
    public const string LeSpamTypeToggleViewName = "LeSpamTypeToggleView";
    public const string LeTransformerTypeToggleViewName = "LeTransformerTypeToggleView";
    /// <summary>
    /// The value lacks the "Type" that the constant's name and the two toggle views above have, so
    /// it can't be derived from their pattern.
    /// </summary>
    public const string LeDropItemTypeToggleViewName = "LeDropItemToggleView";
    public const string LePathArrowImage = "LePathArrow";
    public const string FieldObjectFxSection = "FX";
    public const string FxHintSection = "Hint";
    public const string FxCustomPathHintSection = "CustomPath";
    /// <summary>
    /// Same text as the default in AssetsNamesResolverBase, but fixed: overriding the property
    /// there leaves this constant unchanged, so the two must be kept in step by hand.
    /// </summary>
    public const string FxHintBorderHighlight = "fx_hint_border_highlight";
    public const string FxCustomPathHint = "fx_customPath_hint";
    public const string FxHintObjectsShake = "fx_hint_shake";
    public const string FxHintCandidateMove = "fx_hint_candidate_move";
    public const string FxCustomPathDecor = "fx_customPath_decor_";
    public const string FxCustomPathDestroy = "fx_custompath_destroy";
    public const string FxBorderCell = "fx_border_cell";
}
