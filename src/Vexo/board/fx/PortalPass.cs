using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Drawing;

namespace Vexo.Board.Fx;

/// <summary>
/// A piece passing a portal is shown in two halves: a pooled clone of its view slides into the entry portal while the
/// piece slides out of the exit one, both drawn with materials that hide inside the masks laid on the cells beyond.
/// </summary>
internal static class PortalPass
{
    /// <summary>The effect layer the masks stand on.</summary>
    public const int MaskLayer = 1;

    /// <summary>Lays the effect's mask (the effect view of the type) on the point, kept among the effect's views.</summary>
    public static void LayMask(FxBase fx, EffectEnum type, Vector3 point)
    {
        if (FieldViewComponents.LayerControl is not { } layers || layers.AddFieldObjectFx(type, ObjectColor.Uncertain) is not { } mask)
        {
            return;
        }

        layers.ReplaceToFxLayer(mask.Transform, MaskLayer);
        mask.Transform.LocalScale = mask.StartScale;
        mask.Transform.LocalPosition = point;
        fx.AddEffect(mask);
    }

    /// <summary>Ends the effect's masks and other views at once.</summary>
    public static void ClearViews(FxBase fx)
    {
        if (fx.AdditionalFxs is not { } views)
        {
            return;
        }

        foreach (var view in views.ToArray())
        {
            view.ForceDestroy = true;
            view.Finish();
        }

        views.Clear();
    }

    /// <summary>Gives the piece the masked materials and returns its clone, or null when the piece has no view.</summary>
    public static FieldObjectView? Create(FieldObjectData data, Material? material, Material? coloredMaterial)
    {
        if (data.FieldObjectView is not FieldObjectView view || data.Config?.Model is not { } template || data.GetRootTransform() is not { } root)
        {
            return null;
        }

        if (view is FieldObjectViewColored)
        {
            view.Material = coloredMaterial;
            view.SimpleMaterial = material;
        }
        else
        {
            view.Material = material;
        }

        if (!ObjectPool.HavePooled(template))
        {
            ObjectPool.CreateLazyPool(template, Vexo.Board.View.Layers.LayerControlComponent.LazyPoolSize, true, true);
        }

        var clone = ObjectPool.Spawn(template)!;
        var node = clone.Transform;
        node.SetParent(root.Parent, false);
        node.LocalPosition = root.LocalPosition;
        node.LocalScale = root.LocalScale;
        node.Rotation = root.Rotation;
        if (view is FieldObjectViewColored colored && clone is FieldObjectViewColored copy)
        {
            copy.SimpleMaterial = colored.SimpleMaterial;
            copy.Material = colored.Material;
            for (var i = 0; i < copy.Sprites.Count && i < colored.Sprites.Count; i++)
            {
                copy.Sprites[i].Color = colored.Sprites[i].Color;
            }
        }
        else
        {
            clone.Material = view.Material;
        }

        clone.SetActive(true);
        return clone;
    }

    /// <summary>The piece's own materials come back.</summary>
    public static void RestoreMaterials(FieldObjectData data)
    {
        if (data.FieldObjectView is FieldObjectView view)
        {
            view.Material = null;
            view.SimpleMaterial = null;
        }
    }

    public static void Recycle(FieldObjectView? clone)
    {
        if (clone is not null)
        {
            ObjectPool.Recycle(clone);
        }
    }
}
