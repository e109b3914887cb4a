using Vexo.Engine.Drawing;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Run-time copies of shared materials: every renderer that used one source material gets the same copy, so a
/// change to the copy shows on all of them and never touches the source asset. The copies live for the whole run.
/// </summary>
public static class SharedMaterialReinstantiaterExtension
{
    /// <summary>The copy made of each source material.</summary>
    internal static Dictionary<Material, Material> Cache { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copies made.</summary>
    internal static HashSet<Material> InstCache { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes the renderer use the shared copy of its material (made on first need) and returns it.</summary>
    public static Material? SharedMaterialEditable(this Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        if (renderer.SharedMaterial is not { } source || InstCache.Contains(source))
        {
            return renderer.SharedMaterial;
        }

        if (!Cache.TryGetValue(source, out var copy))
        {
            copy = source.Copy();
            Cache.Add(source, copy);
        }

        InstCache.Add(copy);
        renderer.SharedMaterial = copy;
        return copy;
    }
}
