using System.Numerics;
using TarviskCore.Gui.Components.UserAvatar;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Map.Camera;

/// <summary>
/// Shows the picture of the avatar loader on its object in the world: canvases draw in screen space here, so a
/// sprite renderer beside the loader draws its picture, stretched over the loader's rectangle.
/// </summary>
[ExecutionOrder(100)]
public sealed class WorldAvatar : Component
{
    [NotCloned]
    private UserAvatarLoader? _loader;

    [NotCloned]
    private SpriteRenderer? _renderer;

    protected override void Awake()
    {
        _loader = GetComponent<UserAvatarLoader>();
        _renderer = GetComponent<SpriteRenderer>();
        Show();
    }

    protected override void LateUpdate() => Show();

    private void Show()
    {
        if (_loader is null || _renderer is null || ReferenceEquals(_renderer.Sprite, _loader.Sprite))
        {
            return;
        }

        _renderer.Sprite = _loader.Sprite;
        _renderer.DrawMode = SpriteDrawMode.Sliced;
        var size = _loader.RectTransform.Rect.Size;
        _renderer.Size = new Vector2(size.X, size.Y);
    }
}
