namespace Vexo.Engine.Drawing;

internal sealed partial class SceneDrawer
{
    private readonly List<RectInt> _visible = new();
    private readonly List<RectInt> _cut = new();

    /// <summary>
    /// A renderer that hides inside its masks: its surface box minus every mask of its id, drawn once per rectangle
    /// of what is left (at most four per mask), so that nothing of it shows through a mask.
    /// </summary>
    private void DrawOutsideMasks(Renderer renderer, DrawContext context)
    {
        if (context.SurfaceRectOf(renderer.Bounds) is not { IsEmpty: false } area)
        {
            return;
        }

        var id = (int)MathF.Round(renderer.FloatOf(SpriteMask.StencilRefProperty, 1f));
        _visible.Clear();
        _visible.Add(area);
        foreach (var (maskId, rect) in _maskRects)
        {
            if (maskId != id || area.Intersect(rect).IsEmpty)
            {
                continue;
            }

            _cut.Clear();
            foreach (var piece in _visible)
            {
                Subtract(piece, rect, _cut);
            }

            _visible.Clear();
            _visible.AddRange(_cut);
        }

        if (_visible.Count == 1 && _visible[0] == area)
        {
            renderer.Draw(context);
            return;
        }

        foreach (var rect in _visible)
        {
            context.Backend.PushClip(rect);
            try
            {
                renderer.Draw(context);
            }
            finally
            {
                context.Backend.PopClip();
            }
        }
    }

    /// <summary>What of <paramref name="a"/> lies outside <paramref name="hole"/>, as up to four disjoint rectangles.</summary>
    internal static void Subtract(RectInt a, RectInt hole, List<RectInt> into)
    {
        var overlap = a.Intersect(hole);
        if (overlap.IsEmpty)
        {
            into.Add(a);
            return;
        }

        Add(into, new RectInt(a.X, a.Y, a.Width, overlap.Y - a.Y));
        Add(into, new RectInt(a.X, overlap.YMax, a.Width, a.YMax - overlap.YMax));
        Add(into, new RectInt(a.X, overlap.Y, overlap.X - a.X, overlap.Height));
        Add(into, new RectInt(overlap.XMax, overlap.Y, a.XMax - overlap.XMax, overlap.Height));
    }

    private static void Add(List<RectInt> into, RectInt rect)
    {
        if (!rect.IsEmpty)
        {
            into.Add(rect);
        }
    }
}
