/*
 * Checks the geometry, texture boxes and settings of the smart image modes by drawing them on a
 * headless canvas. The tests size an image through the stage, draw a frame and compare the quads
 * read back in the image's local space. Sliced mode works in two phases: while IsEditMode is on, a
 * draw records the slice lines as proportions of the size, and once it is off, later draws scale
 * those proportions. The order of drawing, switching the mode and resizing therefore matters.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;
using SmartImageComponent = Vexo.Ui.Toolkit.SmartImage;

namespace Vexo.Tests.Ui.Toolkit.SmartImage;

public sealed class SmartImageTests : IDisposable
{
    private readonly SmartImageStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Prepares an image whose proportions have been recorded. The draw is essential, because
    /// recording happens when the image is drawn and not when its properties are set.
    /// </summary>
    private SmartImageComponent SlicedRecordedAt200By100()
    {
        var image = _stage.Add<SmartImageComponent>(new Vector2(200, 100));
        image.ImageSprite = _stage.Bordered;
        image.ImageType = SmartImageComponent.Type.SmartSliced;
        _stage.Draw(image);
        return image;
    }

    [Fact]
    public void SmartSliced_RecordsItsLinesAsProportions_AndScalesTheBordersWithTheElement()
    {
        var image = SlicedRecordedAt200By100();
        // Borders of 20 put the lines at ±100 and ±80 across and at ±50 and ±30 up. Divided by 200
        // and 100 they become ±0.5 and ±0.4, and ±0.5 and ±0.3.
        Assert.Equal([new(-0.5f, -0.5f), new(-0.4f, -0.3f), new(0.4f, 0.3f), new(0.5f, 0.5f)], image.VertcratchProportions);

        // Recording has to stop before the resize; otherwise the next draw would record new
        // proportions at the new size.
        image.IsEditMode = false;
        image.RectTransform.SizeDelta = new Vector2(400, 200);
        var quads = _stage.Draw(image);

        // 0.4 × 400 = 160 and 0.3 × 200 = 60, so the borders grow from 20 to 40 along with the
        // element.
        Assert.Equal([-200f, -160f, 160f, 200f], SmartImageStage.Lines(quads, vertical: true));
        Assert.Equal([-100f, -60f, 60f, 100f], SmartImageStage.Lines(quads, vertical: false));
        Assert.Equal(9, quads.Count);
        // The first quad is the lower-left corner. Its texture box ends at 20 / 60 = 0.333, so the
        // corner shows the sprite's border and nothing more, however large it is drawn.
        Assert.Equal(new LocalQuad(new(-200, -100), new(-160, -60), Vector2.Zero, new(0.333f, 0.333f)), quads[0]);
    }

    [Fact]
    public void SmartSliced_WithoutCentre_DrawsEightCells()
    {
        var image = SlicedRecordedAt200By100();
        image.IsEditMode = false;
        image.FillCenter = false;

        _stage.Host.Step();

        var draw = Assert.Single(_stage.Host.Recording!.Triangles);
        // Eight quads of four vertices give 32 vertices, and two triangles each give 16.
        Assert.Equal((32, 16), (draw.Vertices.Length, draw.TriangleCount));
    }

    [Fact]
    public void NewSmartSliced_DrawsAsSliced_AndKeepsRecordingAfterAResize()
    {
        var image = SlicedRecordedAt200By100();
        var standard = _stage.Add<Image>(new Vector2(300, 120));
        standard.Sprite = _stage.Bordered;
        standard.Type = ImageType.Sliced;
        // Both images use the same texture, and the stage's Draw expects one batch for it, so only
        // one of them may be active at a time.
        image.SceneObject.SetActive(false);
        var expected = _stage.Draw(standard);
        standard.SceneObject.SetActive(false);
        image.SceneObject.SetActive(true);

        image.RectTransform.SizeDelta = new Vector2(300, 120);

        Assert.Equal(expected, _stage.Draw(image));
        Assert.True(image.IsEditMode);
        // Edit mode is still on, so the draw recorded again at 300 × 120: −150 + 20 = −130 and −60
        // + 20 = −40, each divided by its side.
        Assert.Equal(new Vector2(-130f / 300f, -40f / 120f), image.VertcratchProportions[1]);
    }

    [Fact]
    public void SmartSliced_RecordingAtZeroWidth_KeepsWhatWasRecorded()
    {
        var image = SlicedRecordedAt200By100();

        // A proportion cannot be formed by dividing by a width of zero, so the values recorded at
        // 200 × 100 must remain.
        image.RectTransform.SizeDelta = new Vector2(0, 100);
        _stage.Host.Step();

        Assert.Equal(new Vector2(-0.4f, -0.3f), image.VertcratchProportions[1]);
    }

    /// <summary>
    /// Each row holds the element size, the tile size and the expected quads, laid from the
    /// lower-left corner. In the first, 250 / 100 leaves half a tile in the third column. Tile
    /// sizes of zero and −5 both act as one unit, so a 2 × 1 element gets two whole tiles.
    /// </summary>
    public static TheoryData<Vector2, Vector2, LocalQuad[]> Tilings => new()
    {
        // the third tile is cut at half a tile, and shows the left half of the sprite
        {
            new(250, 100), new(100, 100),
            [new(new(-125, -50), new(-25, 50), Vector2.Zero, Vector2.One), new(new(-25, -50), new(75, 50), Vector2.Zero, Vector2.One),
                new(new(75, -50), new(125, 50), Vector2.Zero, new(0.5f, 1f))]
        },
        // smaller than one tile: the lower-left part of the sprite at a full tile's scale
        { new(50, 30), new(100, 100), [new(new(-25, -15), new(25, 15), Vector2.Zero, new(0.5f, 0.3f))] },
        { new(2, 1), Vector2.Zero, [new(new(-1, -0.5f), new(0, 0.5f), Vector2.Zero, Vector2.One), new(new(0, -0.5f), new(1, 0.5f), Vector2.Zero, Vector2.One)] },
        { new(2, 1), new(-5, -5), [new(new(-1, -0.5f), new(0, 0.5f), Vector2.Zero, Vector2.One), new(new(0, -0.5f), new(1, 0.5f), Vector2.Zero, Vector2.One)] },
        // past the vertex limit the tiles fall to one unit, and only the corner tile is drawn
        { new(300, 300), new(1, 1), [new(new(-150, -150), new(-149, -149), Vector2.Zero, Vector2.One)] },
    };

    [Theory]
    [MemberData(nameof(Tilings))]
    public void SmartTiled_RepeatsTheWholeSprite_AndCropsTheLastRowAndColumn(Vector2 size, Vector2 tile, LocalQuad[] expected)
    {
        var image = _stage.Add<SmartImageComponent>(size);
        image.ImageSprite = _stage.Plain;
        image.ImageType = SmartImageComponent.Type.SmartTiled;
        image.FillTileSize = tile;

        Assert.Equal(expected, _stage.Draw(image));
    }

    [Fact]
    public void SmartTiled_WithThePivotAtACorner_StillCoversItsRectangle()
    {
        // No tile size is set here, so the tile takes the sprite's own 100 × 100, giving one whole
        // column and one of 50.
        var image = _stage.Add<SmartImageComponent>(new Vector2(150, 100));
        image.RectTransform.Pivot = Vector2.Zero;
        image.ImageSprite = _stage.Plain;
        image.ImageType = SmartImageComponent.Type.SmartTiled;

        var quads = _stage.Draw(image);

        // With the pivot at the lower-left corner, local coordinates run from 0 to 150; a centred
        // pivot would give −75 to 75.
        Assert.Equal([0f, 100f, 150f], SmartImageStage.Lines(quads, vertical: true));
        Assert.Equal([0f, 100f], SmartImageStage.Lines(quads, vertical: false));
    }

    [Theory]
    [InlineData(SmartImageComponent.Type.SmartSliced)]
    [InlineData(SmartImageComponent.Type.SmartTiled)]
    [InlineData(SmartImageComponent.Type.Filled)]
    public void WithoutASprite_AnyModeDrawsOnePlainQuad(SmartImageComponent.Type mode)
    {
        var image = _stage.Add<SmartImageComponent>(new Vector2(80, 40));
        image.ImageType = mode;
        image.Color = Color.Red;

        // The quad spans half the 80 × 40 size on either side of the pivot and uses the full
        // texture box, whatever the mode.
        Assert.Equal([new LocalQuad(new(-40, -20), new(40, 20), Vector2.Zero, Vector2.One)], _stage.Draw(image));
        Assert.Equal(Color.Red, _stage.Host.Recording!.Triangles.Single().Vertices[0].Color);
    }

    [Fact]
    public void Settings_StoreOnlyChanges_AndANewFillMethodRestartsTheOrigin()
    {
        var image = _stage.Add<SmartImageComponent>(new Vector2(80, 40));
        image.ImageSprite = _stage.Plain;
        image.FillOrigin = 2;
        // The frame clears the dirty flag that the assignments above raised, so the next check
        // sees only what the following setter does.
        _stage.Host.Step();

        // Radial360 is already the method in use, so assigning it neither resets the origin nor
        // asks for a redraw.
        image.ImageFillMethod = SmartImageComponent.FillMethod.Radial360;
        Assert.Equal((2, false), (image.FillOrigin, image.IsVerticesDirty));

        image.ImageFillMethod = SmartImageComponent.FillMethod.Horizontal;
        image.FillAmount = 3f;
        // A real change of method resets the origin from 2 to 0 and marks the vertices dirty, and
        // a fill amount of 3 is held at 1.
        Assert.Equal((0, true, 1f), (image.FillOrigin, image.IsVerticesDirty, image.FillAmount));
    }

    [Fact]
    public void OnlyTheMaskableImage_IsClippedByAMask()
    {
        var mask = _stage.Add<Image>(new Vector2(40, 40));
        mask.SceneObject.AddComponent<RectMask>();
        var free = _stage.Add<SmartImageComponent>(new Vector2(100, 100), mask.Transform);
        free.ImageSprite = _stage.Plain;
        var clipped = _stage.Add<SmartImageMaskable>(new Vector2(100, 100), mask.Transform);
        // The two children use different sprites so that their draws can be told apart by texture
        // in the recording.
        clipped.Sprite = _stage.Bordered;

        _stage.Host.Step();

        var recording = _stage.Host.Recording!;
        // Both images are children of the same masked object and larger than it, so the difference
        // in clipping comes from the component type and not from the hierarchy or the size.
        Assert.Null(recording.ClipOf(recording.Triangles.Single(t => t.Texture == free.MainTexture)));
        Assert.NotNull(recording.ClipOf(recording.Triangles.Single(t => t.Texture == clipped.MainTexture)));
    }
}
