using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Ui.Toolkit;

/// <summary>How a downloaded picture is shown: a sprite of the whole texture, pivot at its bottom-left corner.</summary>
internal static class DownloadedPicture
{
    public static Sprite ToSprite(Texture texture) =>
        Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), Vector2.Zero, name: texture.Name);
}
