using System.Numerics;
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Samples;

/// <summary>
/// The toolkit's lists: a recycling list of <see cref="RowCount"/> rows coloured by their number, scrolled to row
/// <see cref="FirstShownRow"/> and draggable, and a static list of three tiles arranged by a horizontal group. Places
/// are surface pixels from the top-left corner, as a screenshot counts them.
/// </summary>
public sealed class ListsSample : ISample
{
    public const int RowCount = 40;
    public const int RowHeight = 60;
    public const int RowGap = 6;
    public const int FirstShownRow = 10;
    public const int TagWidth = 120;
    public const int TagSpacing = 20;

    public static readonly Color Background = Color.FromBytes(20, 22, 40);

    public static readonly Color TagColor = Color.FromBytes(230, 170, 60);

    /// <summary>The recycling list's rectangle; rows are clipped to it.</summary>
    public static readonly RectInt RowsArea = new(40, 120, 460, 480);

    /// <summary>The static list's rectangle; its tiles start at its left edge.</summary>
    public static readonly RectInt TagsArea = new(40, 680, 460, 100);

    public string Name => "lists";

    /// <summary>The colour of a row: distinct for neighbouring rows.</summary>
    public static Color RowColor(int row) =>
        Color.FromBytes((byte)(40 + (row * 53 % 200)), (byte)(40 + (row * 97 % 200)), (byte)(40 + (row * 151 % 200)));

    public void Build(World world, bool stress)
    {
        Camera.Main!.BackgroundColor = Background; // the root's camera, made before any sample
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        BuildRows(world, canvas.RectTransform);
        BuildTags(world, canvas.RectTransform);
    }

    private static void BuildRows(World world, RectTransform root)
    {
        var template = world.Templates.Register("ListsSampleRow", () =>
        {
            var o = new SceneObject("ListsSampleRow");
            var background = o.AddComponent<Image>();
            Place(background.RectTransform, new RectInt(0, 0, RowsArea.Width, RowHeight));
            var row = o.AddComponent<ListsSampleRow>();
            row.Background = background;
            row.Caption = AddLabel(background.RectTransform, new RectInt(16, 0, 200, RowHeight), 26, TextAnchor.MiddleLeft);
            return o;
        });

        var o = new SceneObject("Rows", root.Transform);
        o.SetActive(false);
        Place(o.AddComponent<RectTransform>(), RowsArea);
        o.AddComponent<RectMask>();
        // A clear backdrop takes the pointer between the rows, so a drag anywhere in the list scrolls it.
        o.AddComponent<Image>().Color = Color.Clear;
        var list = o.AddComponent<ListsSampleRows>();
        list.Templates = [template.Prototype.GetComponent<ListsSampleRow>()!];
        list.Gap = RowGap;
        o.AddComponent<ListInput>();
        o.SetActive(true);
        list.SetData(Enumerable.Range(0, RowCount).ToList());
        list.ScrollTo(FirstShownRow);
    }

    private static void BuildTags(World world, RectTransform root)
    {
        var template = world.Templates.Register("ListsSampleTag", () =>
        {
            var o = new SceneObject("ListsSampleTag");
            var image = o.AddComponent<Image>();
            image.Color = TagColor;
            image.RectTransform.SizeDelta = new Vector2(TagWidth, TagsArea.Height);
            var tag = o.AddComponent<ListsSampleTag>();
            tag.Button = o.AddComponent<Button>();
            tag.Caption = AddLabel(image.RectTransform, new RectInt(0, 30, TagWidth, TagsArea.Height - 30), 30, TextAnchor.MiddleCenter);
            return o;
        });

        var o = new SceneObject("Tags", root.Transform);
        Place(o.AddComponent<RectTransform>(), TagsArea);
        var group = o.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = TagSpacing;
        group.ChildForceExpandWidth = false;
        var tags = o.AddComponent<ListsSampleTags>();
        tags.Blueprints = [template.Prototype.GetComponent<ListsSampleTag>()!];
        tags.SetData(["Gold", "Gems", "Lives"]);
    }

    /// <summary>Places a rectangle by its top-left corner and size inside its parent, anchored to the parent's
    /// top-left corner.</summary>
    private static void Place(RectTransform rect, RectInt r)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(r.Width, r.Height);
        rect.AnchoredPosition = new Vector2(r.X, -r.Y);
    }

    private static Label AddLabel(RectTransform parent, RectInt place, float size, TextAnchor alignment)
    {
        var label = new SceneObject("Caption", parent.Transform).AddComponent<Label>();
        label.FontSize = size;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        Place(label.RectTransform, place);
        return label;
    }
}
