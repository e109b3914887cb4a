using System.Numerics;
using Vexo.Board.View.Grid;
using Vexo.Board.View.Input;
using Vexo.Board.View.Layers;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Board.View;

/// <summary>
/// Builds the game's field view under a rectangle of the level screen: the view on a node that fills its parent,
/// the board area of the given size in its middle with the grid, the layers (objects, effects), the selection
/// marker and the input area above them. Everything is wired before the view wakes, so its mediator finds it whole.
/// </summary>
public static class FieldViewTemplate
{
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
        var view = root.AddComponent<MatchFieldViewVexo>();
        view.GridBuilder = grid;
        view.LayerControl = layers;
        view.Selection = selection;
        view.UserControl = touch;
        view.BoardMask = mask;
        selection.MatchFieldView = view;
        root.SetActive(true);
        return view;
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
