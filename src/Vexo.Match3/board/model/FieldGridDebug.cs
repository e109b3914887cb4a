using System.Text;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Board.Model;

/// <summary>A text picture of the board for a developer (or a failing test's message): one entry per cell, the
/// highest row first, each moving piece as its colour, type and blast.</summary>
public static class FieldGridDebug
{
    /// <summary>Writes <see cref="GetFieldText"/> to the information log.</summary>
    public static void DebugField(IFieldGrid fieldGrid, string title) => Log.Info(GetFieldText(fieldGrid, title));

    /// <summary>The title, a line break, then the rows. Cells run from (0, 0) up to |top-right| + |bottom-left| in
    /// each axis; a board that has never held an object has no rows.</summary>
    public static string GetFieldText(IFieldGrid fieldGrid, string title)
    {
        var rows = new StringBuilder();
        if (fieldGrid.Width > 0)
        {
            var max = fieldGrid.MaxTopRightPoint;
            var min = fieldGrid.MinDownLeftPoint;
            var lastY = AbsSum(max.y, min.y);
            var lastX = AbsSum(max.x, min.x);
            var row = new StringBuilder();
            for (long y = 0; y <= lastY; y++)
            {
                row.Clear();
                for (long x = 0; x <= lastX; x++)
                {
                    AppendCell(fieldGrid, new Point((int)x, (int)y), row);
                }

                row.Append('\n');
                rows.Insert(0, row.ToString());
            }
        }

        return title + "\n" + rows;
    }

    private static void AppendCell(IFieldGrid fieldGrid, Point cell, StringBuilder row)
    {
        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjectsByPosition(fieldGrid, cell, false))
        {
            if (!Matches.IsMoveParameterActiveMatch.MatchTest(fieldObject))
            {
                continue;
            }

            var info = fieldObject.InfoParameters;
            var colorName = info.Color.ToString();
            var typeName = info.Type.ToString();
            var shape = fieldObject.TriggerTargetParameters.GetDestructionSettings(FieldUpdateSettings.Default).DestructionShapeType;
            var text = info.Position + ":<color=" + colorName.ToLowerInvariant() + ">" + colorName[0] + "</color>(" + typeName[0] + ","
                + shape + ")\t";
            row.Append(text);
            if (text.Length <= 42)
            {
                row.Append('\t');
            }

            return;
        }

        row.Append(cell).Append(":{NULL}\t\t");
    }

    // Long arithmetic: bounds far from the origin must not wrap.
    private static long AbsSum(int a, int b) => Math.Abs((long)a) + Math.Abs((long)b);
}
