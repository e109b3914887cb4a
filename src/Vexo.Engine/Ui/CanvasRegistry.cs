using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>The enabled canvases of a world: their layout pass once a frame after the late updates, and their drawing
/// after the cameras.</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> _canvases = new();
    private Texture? _white;

    /// <summary>A white pixel that plain coloured rectangles are drawn with.</summary>
    public Texture WhiteTexture => _white is { IsDestroyed: false } white ? white : _white = Texture.Create(1, 1, Color.White, "canvas-white");

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void RunLayout()
    {
        foreach (var canvas in _canvases.ToArray())
        {
            try
            {
                canvas.UpdateLayout();
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in the layout of canvas '{canvas.Name}': {ex}");
            }
        }
    }

    public void Draw(DrawContext context)
    {
        if (_canvases.Count == 0)
        {
            return;
        }

        var order = _canvases.ToArray();
        // Insertion sort: stable, and the list is short and almost always sorted.
        for (var i = 1; i < order.Length; i++)
        {
            var c = order[i];
            var j = i - 1;
            while (j >= 0 && Compare(order[j], c) > 0)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = c;
        }

        foreach (var canvas in order)
        {
            if (canvas.IsPendingDestroy || canvas.SceneObject.IsPendingDestroy || !canvas.IsRootCanvas)
            {
                continue;
            }

            DrawBranch(canvas.SceneObject, 1f, context);
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private static void DrawBranch(SceneObject node, float alpha, DrawContext context)
    {
        if (!node.ActiveSelf || node.IsPendingDestroy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, IsPendingDestroy: false } graphic)
            {
                try
                {
                    graphic.Draw(context, alpha);
                }
                catch (Exception ex)
                {
                    Log.Error($"Exception drawing {graphic.GetType().Name} on '{graphic.Name}': {ex}");
                }
            }
        }

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawBranch(children[i].SceneObject, alpha, context);
        }
    }
}
