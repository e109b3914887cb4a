using System.Numerics;
using Vexo.Board.View.Grid;
using Vexo.Board.View.Input;
using Vexo.Board.View.Layers;
using Vexo.Board.View.Modules;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Meta.Components.Templates;

namespace Vexo.Board.View;

/// <summary>
/// Builds the game's field view under a rectangle of the level screen: the view on a node that fills its parent,
/// the board area of the given size in its middle with the grid, the layers (objects, effects), the selection
/// marker, the input area above them, and the modules' settings (the level screen adds the tutorial hand). Everything is wired before the view wakes, so its mediator finds it whole.
/// </summary>
public static class FieldViewTemplate
{
    /// <summary>How many pieces of the still board wake at a time.</summary>
    public const int IdlePiecesPerBatch = 3;

    /// <summary>The tutorial hand's order among the board's overlays (above the score texts).</summary>
    public const int HandSortingOrder = 10;

    public static MatchFieldViewVexo Create(Transform parent, Vector2 boardSize)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Build(parent, boardSize);
    }

    /// <summary>The view as the root of a template (no parent), for the level screen to copy.</summary>
    public static MatchFieldViewVexo CreateRoot(Vector2 boardSize) => Build(null, boardSize);

    private static MatchFieldViewVexo Build(Transform? parent, Vector2 boardSize)
    {
        var root = new SceneObject("MatchField", parent);
        root.SetActive(false);
        Stretch(root.AddComponent<RectTransform>());

        var board = new SceneObject("Board", root.Transform).AddComponent<RectTransform>();
        board.AnchorMin = board.AnchorMax = board.Pivot = new Vector2(0.5f, 0.5f);
        board.SizeDelta = boardSize;
        var grid = board.SceneObject.AddComponent<GridBuilderComponent>();

        var layersNode = new SceneObject("Layers", board.Transform);
        var layers = layersNode.AddComponent<LayerControlComponent>();
        layers.FieldObjectLayer = new SceneObject("Objects", layersNode.Transform).Transform;
        layers.FxLayer = new SceneObject("Effects", layersNode.Transform).Transform;
        grid.LayerTransform = layersNode.Transform;
        var mask = new SceneObject("BoardMask", layersNode.Transform).AddComponent<SpriteMask>();
        mask.Sprite = UnitSquare();

        var marker = new SceneObject("CellSelector", board.Transform);
        marker.SetActive(false);

        var input = new SceneObject("Input", board.Transform).AddComponent<RectTransform>();
        input.AnchorMin = input.AnchorMax = input.Pivot = new Vector2(0.5f, 0.5f);
        var area = input.SceneObject.AddComponent<Image>();
        area.Color = Color.Clear;
        var touch = input.SceneObject.AddComponent<UserControlComponent>();
        touch.TargetGraphic = area;

        var selection = root.AddComponent<SelectionComponent>();
        selection.CellSelector = marker.Transform;
        var modules = root.AddComponent<ModulesSettings>();
        modules.FieldHintSettings.Root = layersNode.Transform;
        modules.FieldIdleAnimationSettings.MaxIdleAnimationsCount = IdlePiecesPerBatch;
        modules.MonkeyHintSettings.HintPositionCombinations = Assets.CustomPathTemplates.Combinations();
        modules.ConveyorSettings = Assets.ConveyorTemplates.Settings(World.Require().Templates, () => ArtAtlas.Load(ArtAtlas.BoardPath));
        var view = root.AddComponent<MatchFieldViewVexo>();
        view.ModulesSettings = modules;
        view.GridBuilder = grid;
        view.LayerControl = layers;
        view.Selection = selection;
        view.UserControl = touch;
        view.BoardMask = mask;
        selection.MatchFieldView = view;
        root.SetActive(true);
        return view;
    }

    /// <summary>
    /// Puts the tutorial hand (the interface's "TutorialCursor") over the board, last under the parent so that it is
    /// drawn above the pieces, and hands it to the move hint. The hint places it at cells in world space.
    /// </summary>
    public static TutorialHand AddTutorialHand(MatchFieldViewVexo view, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(parent);
        var template = GuiComponentsTemplates.Register(World.Require())[GuiComponentsTemplates.TutorialCursor];
        var hand = template.Instantiate(parent).GetComponent<TutorialHand>()!;
        // Drawn on its own over the board's pieces and texts, not with the screen's other rectangles behind them.
        var overlay = hand.SceneObject.AddComponent<Canvas>();
        overlay.OverrideSorting = true;
        overlay.SortingLayerName = Assets.BoardLooks.OverlaySortingLayer;
        overlay.SortingOrder = HandSortingOrder;
        view.ModulesSettings?.FieldHintSettings.TutorialHand = hand;
        return hand;
    }

    /// <summary>A white square one unit wide, centred on its pivot.</summary>
    private static Sprite UnitSquare() =>
        Sprite.Create(Texture.Create(1, 1, Color.White, "board mask"), new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f, default, "board mask");

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
