using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>Compares transforms by their place in a depth-first walk of the scene: a parent before its children,
/// earlier siblings (and their branches) before later ones.</summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b))
        {
            return 0;
        }

        Span<int> pathA = stackalloc int[64];
        Span<int> pathB = stackalloc int[64];
        var lengthA = Path(a, pathA);
        var lengthB = Path(b, pathB);
        var shared = Math.Min(lengthA, lengthB);
        for (var i = 0; i < shared; i++)
        {
            var c = pathA[i].CompareTo(pathB[i]);
            if (c != 0)
            {
                return c;
            }
        }

        return lengthA.CompareTo(lengthB);
    }

    /// <summary>Sibling indices from the root down (the root's own index among the roots first).</summary>
    private static int Path(Transform t, Span<int> path)
    {
        var depth = 0;
        for (var x = t; x is not null; x = x.Parent)
        {
            depth++;
        }

        depth = Math.Min(depth, path.Length);
        var i = depth - 1;
        for (var x = t; x is not null && i >= 0; x = x.Parent, i--)
        {
            path[i] = x.SiblingIndex;
        }

        return depth;
    }
}
