using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the busy spinner: a dimmed layer with the loading text. Its owner replaces it.</summary>
public static class ViewSpinner
{
    public static readonly Color DimColor = new(0f, 0f, 0f, 0.5f);

    internal static SceneObject Build()
    {
        var root = StandInLayout.Stretched(SpinnerUtils.SpinnerName);
        StandInLayout.Fill(root, DimColor);
        StandInLayout.Text(root, "Text", "loading", Vector2.Zero, new Vector2(400, 80), 36);
        return root.SceneObject;
    }
}
