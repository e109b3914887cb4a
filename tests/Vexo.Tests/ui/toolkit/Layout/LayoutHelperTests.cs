/*
 * Checks the toolkit's sizing helpers: a fitter that sizes an element from a reference parent, a
 * scaler that follows a parent's side, and two setters that report whether they stored a change.
 * The fitter tests start from Fixture, set a mode, ratio or parent size, and read the element's
 * Rect at once, so the result must be ready without a frame step. The scaler test builds its own
 * objects. xUnit makes a new instance per test, so each test has its own host.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Layout;

public sealed class LayoutHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A parent rectangle of the size with an element below it, centred, 10 × 10, carrying a fitter.</summary>
    private static (RectTransform Parent, RectTransform Element, AspectRatioFitterExtended Fitter) Fixture(Vector2 parentSize)
    {
        var parent = new SceneObject("parent").AddComponent<RectTransform>();
        parent.SizeDelta = parentSize;
        var element = new SceneObject("element", parent).AddComponent<RectTransform>();
        element.SizeDelta = new Vector2(10, 10);
        var fitter = element.SceneObject.AddComponent<AspectRatioFitterExtended>();
        fitter.ParentTransform = parent;
        return (parent, element, fitter);
    }

    [Fact]
    public void ModeNone_LeavesTheElement_AndMarksNothingDriven()
    {
        var (parent, element, fitter) = Fixture(new Vector2(100, 300));
        fitter.AspectModeExtended = AspectMode.EnvelopeForSlice;
        Assert.NotEqual(DrivenTransformProperties.None, element.DrivenProperties);

        fitter.AspectModeExtended = AspectMode.None;
        // The anchors stay stretched from EnvelopeForSlice, so SizeDelta adds to the parent's
        // size: 200 − 60 = 140 wide and 200 − 20 = 180 high.
        element.SizeDelta = new Vector2(-60, -20);
        parent.SizeDelta = new Vector2(200, 200);

        Assert.Equal(new Vector2(140, 180), element.Rect.Size);
        Assert.Equal(DrivenTransformProperties.None, element.DrivenProperties);
    }

    [Theory]
    // the reference parent caps the height: 800 / 2 would be 400
    [InlineData(AspectMode.WidthControlsHeight, 2f, 800f, 100f, 500f, 300f, 800f, 300f)]
    [InlineData(AspectMode.HeightControlsWidth, 2f, 10f, 40f, 500f, 300f, 80f, 40f)]
    // here the ratio is height over width: 300 / 100 = 3 is above 2, so the width takes the parent's
    [InlineData(AspectMode.FitInParentWithAnchor, 2f, 10f, 10f, 100f, 300f, 100f, 200f)]
    [InlineData(AspectMode.FitInParentWithAnchor, 4f, 10f, 10f, 100f, 300f, 75f, 300f)]
    [InlineData(AspectMode.FitInParent, 2f, 10f, 10f, 400f, 100f, 200f, 100f)]
    [InlineData(AspectMode.EnvelopeParent, 2f, 10f, 10f, 400f, 100f, 400f, 200f)]
    public void Fitter_SizesTheElementFromItsReferenceParent(AspectMode mode, float ratio, float width, float height,
        float parentWidth, float parentHeight, float expectedWidth, float expectedHeight)
    {
        var (_, element, fitter) = Fixture(new Vector2(parentWidth, parentHeight));
        // Only the two Controls modes use these values. The fit and envelope rows start at 10 × 10
        // and take their size from the parent: 100 × 2 = 200 wide for FitInParent, 400 / 2 = 200
        // high for EnvelopeParent.
        element.SizeDelta = new Vector2(width, height);
        fitter.AspectRatio = ratio;

        fitter.AspectModeExtended = mode;

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), element.Rect.Size);
    }

    [Fact]
    public void EnvelopeForSlice_CoversTheParent_ButNeverShrinksBelowTheSliceSize()
    {
        var (_, element, fitter) = Fixture(new Vector2(100, 100));
        fitter.SliceSize = new Vector2(120, 80);

        fitter.AspectModeExtended = AspectMode.EnvelopeForSlice;

        // Each axis takes the larger of parent and slice: max(100, 120) wide and max(100, 80)
        // high.
        Assert.Equal(new Vector2(120, 100), element.Rect.Size);
        Assert.Equal((Vector2.Zero, Vector2.One), (element.AnchorMin, element.AnchorMax));
    }

    [Fact]
    public void Fitter_FollowsTheWatchedParent_AndLetsAnOldParentGo()
    {
        var (parent, element, fitter) = Fixture(new Vector2(100, 300));
        fitter.AspectRatio = 2f;
        fitter.AspectModeExtended = AspectMode.FitInParentWithAnchor;

        parent.SizeDelta = new Vector2(50, 300);
        Assert.Equal(new Vector2(50, 100), element.Rect.Size);

        var other = new SceneObject("other").AddComponent<RectTransform>();
        other.SizeDelta = new Vector2(80, 400);
        fitter.ParentTransform = other;
        // Assigning a new parent does not refit by itself; the size stays 50 × 100 until that
        // parent changes. Shrinking the old parent shows that it is no longer watched, since a
        // refit to it would give 10 × 20.
        parent.SizeDelta = new Vector2(10, 300);
        Assert.Equal(new Vector2(50, 100), element.Rect.Size);

        other.SizeDelta = new Vector2(40, 400);
        Assert.Equal(new Vector2(40, 80), element.Rect.Size);
        _host.Step();
        Assert.Null(parent.GetComponent<RectTransformSizeChecker>());
    }

    [Theory]
    [InlineData(FitType.ByMaxSize, 0.8f)]
    [InlineData(FitType.ByMinSize, 0.5f)]
    public void MeshScaler_ScalesWithTheParentsSide(FitType fit, float expected)
    {
        var parent = new SceneObject("parent").AddComponent<RectTransform>();
        parent.SizeDelta = new Vector2(500, 800);
        var holder = new SceneObject("holder", parent);
        // The holder is inactive while it is set up, so activation finds InitSize, FitType and the
        // starting scale in place. The factor is the chosen side over InitSize: 800 / 1000 = 0.8
        // or 500 / 1000 = 0.5.
        holder.SetActive(false);
        var scaler = holder.AddComponent<MeshScaler>();
        scaler.InitSize = 1000f;
        scaler.FitType = fit;
        holder.Transform.LocalScale = new Vector3(2f);

        holder.SetActive(true);

        Assert.Equal(new Vector3(2f * expected), holder.Transform.LocalScale);
        parent.SizeDelta = new Vector2(1000, 1600);
        // The new factor applies to the starting scale of 2, not to the current one: 2 × 1.6 =
        // 3.2, where compounding would give 2 × 0.8 × 1.6 = 2.56.
        Assert.Equal(new Vector3(4f * expected), holder.Transform.LocalScale);
    }

    /// <summary>
    /// The tolerance is not a fixed millionth: from 0 even 1e-30 counts as a change, while at 0.5 a
    /// difference of about 4e-7 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5000004f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.5f, 0.50001f, true)]
    [InlineData(0f, 1e-30f, true)]
    public void SetColor_StoresOnlyAChangeAboveAMillionth(float stored, float next, bool expected)
    {
        var color = new Color(stored, stored, stored, stored);

        var changed = EnjinUIHelper.SetColor(ref color, new Color(stored, next, stored, stored));

        Assert.Equal(expected, changed);
        Assert.Equal(expected ? next : stored, color.G);
    }

    [Fact]
    public void SetClass_TreatsEqualValuesAsNoChange()
    {
        string? stored = null;
        Assert.False(EnjinUIHelper.SetClass(ref stored, null));
        Assert.True(EnjinUIHelper.SetClass(ref stored, "a"));
        // This string is a separate object with the same text, so a comparison by reference would
        // report a change.
        Assert.False(EnjinUIHelper.SetClass(ref stored, new string('a', 1)));
        Assert.True(EnjinUIHelper.SetClass(ref stored, null));
        Assert.Null(stored);
    }
}
