using System.Numerics;
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using static Vexo.Tests.Ui.Toolkit.ScrollList.ListStage;

namespace Vexo.Tests.Ui.Toolkit.ScrollList;

/// <summary>A vertical list of 40 rows of 100 in a view of 250 at the screen's top-left corner, dragged with the
/// scripted mouse through the event system (screen y grows upward, so dragging up moves toward the list's end).</summary>
public sealed class ListInputPointerTests : IDisposable
{
    private static readonly Vector2 Inside = new(100, 960 - 125);

    private readonly ListStage _stage = new();
    private readonly RowList _list;
    private readonly ListInput _input;

    public ListInputPointerTests()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        _list = _stage.List<RowList>(200, 250, l =>
        {
            l.Templates = [_stage.Row()];
            // A clear backdrop takes the pointer between and behind the rows.
            l.SceneObject.AddComponent<Image>().Color = Color.Clear;
        }, parent: canvas.Transform);
        _input = _list.SceneObject.AddComponent<ListInput>();
        _list.SetData(Items(40));
        _stage.Host.Step();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>Presses inside the list and moves by <paramref name="dy"/> a frame for <paramref name="frames"/> frames;
    /// the last move and the release come in one frame unless asked to hold.</summary>
    private void Drag(float dy, int frames, bool release = true)
    {
        var input = _stage.Host.Input;
        input.MousePosition = Inside;
        input.SetButton(0, true);
        _stage.Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            input.MousePosition = Inside + new Vector2(0, dy * i);
            if (release && i == frames)
            {
                input.SetButton(0, false);
            }

            _stage.Host.Step();
        }
    }

    [Fact]
    public void FastDragUpAndRelease_GlidesOn_AndComesToRestInsideTheContent()
    {
        Drag(30, 6);
        Assert.Equal(Phase.Auto, _input.CurrentPhase);
        var released = _list.Offset;

        _stage.Host.StepUntil(() => _input.CurrentPhase == Phase.None, 600, "the glide ends");

        Assert.True(_list.Offset < released - 300, $"glided from {released} to {_list.Offset}");
        Assert.InRange(_list.Offset, _list.Bottom, 0f);
        Assert.Equal(_list.Offset, _list.LastOffset);
    }

    [Fact]
    public void DragDownPastTheStart_SpringsBackToZero()
    {
        Drag(-20, 5, release: false);
        Assert.True(_list.Offset > 0, $"pulled into the top zone: {_list.Offset}");

        _stage.Host.Input.SetButton(0, false);
        _stage.Host.Step();
        Assert.Equal(Phase.AutoReverse, _input.CurrentPhase);
        _stage.Host.StepUntil(() => _input.CurrentPhase == Phase.None, 120, "the spring-back ends");

        Assert.Equal(0f, _list.Offset);
        Assert.Equal([0, 1, 2], ActiveCells<RowCell>(_list).Select(c => c.Index));
    }

    [Fact]
    public void PressDuringTheGlide_StopsTheContentWhereItIs()
    {
        Drag(30, 6);
        _stage.Host.Step(5);
        Assert.Equal(Phase.Auto, _input.CurrentPhase);

        _stage.Host.Input.MousePosition = Inside;
        _stage.Host.Input.SetButton(0, true);
        _stage.Host.Step();
        var where = _list.Offset;
        _stage.Host.Step(10);

        Assert.Equal(Phase.None, _input.CurrentPhase);
        Assert.Equal(where, _list.Offset);
        Assert.True(where < -200, $"stopped at {where}");
    }
}
