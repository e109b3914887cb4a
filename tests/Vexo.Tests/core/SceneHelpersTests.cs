/*
 * Checks the scene and rectangle helpers: the data context holder, copying of templates, and the
 * arithmetic for sprite sheets, stacking and texture coordinates. xUnit builds the fixture anew
 * for each test, so the scene objects of one test live in their own HeadlessHost and go with it.
 * The rectangle tests need no scene; they call static helpers and compare exact results.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Core;

public sealed class SceneHelpersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void DataContextHolder_RaisesOnAChangeOfIdentityOnly()
    {
        var holder = new SceneObject("row").AddComponent<DataContextHolder>();
        var changes = new List<DataContextChangedArgs>();
        holder.DataContextChanged += changes.Add;
        var model = new object();

        holder.SetDataContext(model);
        holder.SetDataContext(model);
        holder.SetDataContext("text");

        // Three sets raise two events, because the second passes the same reference again;
        // changes[1] is therefore the step from model to the text.
        Assert.Equal(2, changes.Count);
        Assert.Same(holder, changes[1].Sender);
        Assert.Same(model, changes[1].OldValue);
        Assert.Equal("text", changes[1].NewValue);
        Assert.Equal("text", holder.GetDataContext<string>());
        // Asking for a type the context does not have gives null instead of a failed cast.
        Assert.Null(holder.GetDataContext<Uri>());
    }

    [Fact]
    public void DataContextHolder_DropsItsContextSilentlyWhenDestroyed()
    {
        var holder = new SceneObject("row").AddComponent<DataContextHolder>();
        holder.SetDataContext("model");
        var raised = 0;
        // Subscribed after the context is set, so the counter can only see an event caused by the
        // destruction.
        holder.DataContextChanged += _ => raised++;

        EngineObject.Destroy(holder.SceneObject);
        _host.Step();

        Assert.Null(holder.GetDataContext());
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Instantiate_CopiesTheTemplateAndPlacesIt()
    {
        Assert.Null(SceneUtils.Instantiate<DataContextHolder>(null));
        var template = new SceneObject("row").AddComponent<DataContextHolder>();

        var copy = SceneUtils.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity)!;

        Assert.NotSame(template, copy);
        Assert.NotSame(template.SceneObject, copy.SceneObject);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void CalcFrames_CutsASpriteSheetRowByRow()
    {
        var frames = CalcHelperRects.CalcFrames(new Vector2(100, 50), 3, 2, 10);

        // 100 / 3 is cut to a width of 33 and 50 / 2 gives 25. The 3 x 2 grid has six cells, so
        // the limit of 10 is not reached.
        Assert.Equal(
            [new Rect(0, 0, 33, 25), new Rect(33, 0, 33, 25), new Rect(66, 0, 33, 25), new Rect(0, 25, 33, 25), new Rect(33, 25, 33, 25), new Rect(66, 25, 33, 25)],
            frames);
        Assert.Equal(2, CalcHelperRects.CalcFrames(new Vector2(100, 50), 3, 2, 2).Count);
        // With zero rows there is no grid to cut, and the whole sheet comes back as one frame.
        Assert.Equal([new Rect(0, 0, 100, 50)], CalcHelperRects.CalcFrames(new Vector2(100, 50), 3, 0, 10));
    }

    [Fact]
    public void PlaceRectsEvenlyInRect_StacksWithEqualGaps()
    {
        Rect[] rects = [new Rect(5, 5, 20, 10), new Rect(0, 0, 20, 10)];

        var placed = CalcHelperRects.PlaceRectsEvenlyInRect(new Rect(300, 300, 100, 50), rects);

        Assert.Same(rects, placed);
        // The heights take 20 of 50, and the other 30 make three gaps of 10, so the tops are 10
        // and 10 + 10 + 10 = 30. X is (100 - 20) / 2 = 40. The area's own origin of 300 is not
        // added, and the old positions are overwritten in the caller's array.
        Assert.Equal([new Rect(40, 10, 20, 10), new Rect(40, 30, 20, 10)], placed);
        Assert.Empty(CalcHelperRects.PlaceRectsEvenlyInRect(new Rect(0, 0, 1, 1), []));
    }

    [Fact]
    public void PixelsToUv_DividesByTheTextureSize()
    {
        Assert.Equal(new Rect(0.25f, 0.5f, 0.5f, 0.25f), CalcHelperRects.PixelsToUv(new Rect(64, 64, 128, 32), new Vector2(256, 128)));
    }
}
