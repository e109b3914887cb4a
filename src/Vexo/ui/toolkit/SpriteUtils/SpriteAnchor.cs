using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace TarviskCore.Gui.Components.SpriteUtils;

/// <summary>Keeps its object at a fixed relative point of a <see cref="FastSprite"/> (a badge at a corner of a
/// stretched panel, say), moving it after every resize of the sprite.</summary>
public sealed class SpriteAnchor : Component
{
    private Vector2 _anchor;

    /// <summary>The sprite followed; authored before the component wakes.</summary>
    public FastSprite? Sprite { get; set; }

    /// <summary>The point as a fraction of the sprite's size on each axis. Changing it moves the object at once, as
    /// editing it in an editor would.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            SpriteOnOnResize();
        }
    }

    /// <summary>Puts the object at the anchor point of the sprite's current size.</summary>
    public void SpriteOnOnResize()
    {
        if (Sprite is not null)
        {
            Transform.LocalPosition = new Vector3(Sprite.Size.Multiply(_anchor), 0f);
        }
    }

    // The subscription is never removed: the anchor and its sprite live and die together on one authored object.
    protected override void Awake()
    {
        if (Sprite is not null)
        {
            Sprite.OnResize += SpriteOnOnResize;
        }

        SpriteOnOnResize();
    }
}
