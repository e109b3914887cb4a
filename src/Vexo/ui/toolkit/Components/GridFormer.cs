using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Places its children at start on a grid centred on the object, row by row from the bottom-left: child
/// i × columns + j goes to column j of row i.</summary>
public sealed class GridFormer : Component
{
    /// <summary>Columns (x) and rows (y).</summary>
    public Point Size { get; set; }

    /// <summary>The column and row spacing.</summary>
    public Vector2 Offset { get; set; }

    protected override void Start()
    {
        int columns = Size.x, rows = Size.y;
        var children = Transform.Children;
        if (columns < 1 || rows < 1)
        {
            return;
        }

        if (children.Count < columns * rows)
        {
            throw new InvalidOperationException($"'{Name}' forms a {columns} x {rows} grid but has {children.Count} children.");
        }

        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                children[(i * columns) + j].LocalPosition =
                    new Vector3(Offset.X * (j - ((columns - 1) / 2f)), Offset.Y * (i - ((rows - 1) / 2f)), 0f);
            }
        }
    }
}
