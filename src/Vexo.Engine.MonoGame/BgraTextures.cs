using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Microsoft.Xna.Framework.Graphics;
using Vexo.Core;

namespace Vexo.Engine.MonoGame;

/// <summary>
/// Keeps device textures in blue-green-red-alpha order. Mesa's software rasteriser draws screen-aligned quads from
/// such textures into a window of that order on a fast path of its own (8-bit spans in place of a full shader run per
/// pixel), and takes the slow path for any other order; MonoGame's desktop build only makes red-first textures, so
/// each new texture has its storage made again in that order through OpenGL, and MonoGame's record of the texture's
/// pixel format is set to match, so that its later uploads send blue-first pixels.
/// </summary>
internal static unsafe class BgraTextures
{
    private const uint Texture2DTarget = 0x0DE1;
    private const uint TextureBinding2D = 0x8069;
    private const int RgbaInternal = 0x1908;
    private const int BgraFormat = 0x80E1;
    private const uint UnsignedByte = 0x1401;

    private static readonly FieldInfo? s_handle = typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);
    private static readonly FieldInfo? s_format = typeof(Texture).GetField("glFormat", BindingFlags.Instance | BindingFlags.NonPublic);
    private static readonly FieldInfo? s_width = typeof(Texture2D).GetField("width", BindingFlags.Instance | BindingFlags.NonPublic);
    private static readonly FieldInfo? s_height = typeof(Texture2D).GetField("height", BindingFlags.Instance | BindingFlags.NonPublic);
    private static Gl? s_gl;
    private static bool s_failed;

    /// <summary>
    /// A blue-first device texture of the given size, its storage made once: MonoGame makes a one-pixel texture, whose
    /// storage is made again at the full size, and its record of the size is set to match (the driver clears every
    /// new storage, ~10 ms for a 16 MB atlas, so a full-size texture converted after would pay that twice). Null
    /// where MonoGame's size fields are missing or the storage cannot be made so.
    /// </summary>
    public static Texture2D? TryCreate(GraphicsDevice device, int width, int height)
    {
        if (s_failed || s_width?.FieldType != typeof(int) || s_height?.FieldType != typeof(int))
        {
            return null;
        }

        var texture = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        if (!TryConvert(texture, width, height))
        {
            texture.Dispose();
            return null;
        }

        s_width.SetValue(texture, width);
        s_height.SetValue(texture, height);
        return texture;
    }

    /// <summary>Makes <paramref name="texture"/>'s storage blue-first (its pixels are undefined after); false, and the
    /// texture left as it was, where that cannot be done.</summary>
    public static bool TryConvert(Texture2D texture) => TryConvert(texture, texture.Width, texture.Height);

    private static bool TryConvert(Texture2D texture, int width, int height)
    {
        if (s_failed || texture.Format != SurfaceFormat.Color || texture.LevelCount != 1)
        {
            return false;
        }

        if (s_gl is not { } gl)
        {
            if (s_handle?.FieldType != typeof(int) || s_format is null || !s_format.FieldType.IsEnum || !Gl.TryLoad(out gl))
            {
                Fail("MonoGame's texture fields or the OpenGL library were not found");
                return false;
            }

            s_gl = gl;
        }

        var handle = (int)s_handle!.GetValue(texture)!;
        if (handle == 0)
        {
            return false;
        }

        // The binding is put back as it was: MonoGame keeps its own record of what is bound.
        int previous;
        gl.GetIntegerv(TextureBinding2D, &previous);
        gl.BindTexture(Texture2DTarget, (uint)handle);
        gl.TexImage2D(Texture2DTarget, 0, RgbaInternal, width, height, 0, BgraFormat, UnsignedByte, null);
        var error = gl.GetError();
        gl.BindTexture(Texture2DTarget, (uint)previous);
        if (error != 0)
        {
            Fail($"OpenGL answered error 0x{error:X} to a blue-first texture");
            return false;
        }

        s_format!.SetValue(texture, Enum.ToObject(s_format.FieldType, BgraFormat));
        return true;
    }

    /// <summary>Whether MonoGame sends <paramref name="texture"/>'s pixels blue first.</summary>
    public static bool IsBgra(Texture2D texture) => s_format is not null && Convert.ToInt32(s_format.GetValue(texture)) == BgraFormat;

    /// <summary>Swaps the red and blue bytes of every four-byte pixel in place.</summary>
    public static void SwapRedBlue(Span<byte> pixels)
    {
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var order = Vector128.Create((byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15);
            for (; i + 16 <= pixels.Length; i += 16)
            {
                var block = pixels.Slice(i, 16);
                Vector128.Shuffle(Vector128.Create((ReadOnlySpan<byte>)block), order).CopyTo(block);
            }
        }

        for (; i + 4 <= pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 2]) = (pixels[i + 2], pixels[i]);
        }
    }

    private static void Fail(string why)
    {
        s_failed = true;
        Log.Warning($"Textures stay red-first ({why}); the software rasteriser's fast path is not used.");
    }

    private sealed class Gl
    {
        public delegate* unmanaged<uint, int*, void> GetIntegerv;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, int, int, int, int, int, int, uint, void*, void> TexImage2D;
        public delegate* unmanaged<uint> GetError;

        public static bool TryLoad(out Gl gl)
        {
            gl = new Gl();
            if (!GlFacts.TryLoad(out var library))
            {
                return false;
            }

            // The library stays loaded: the calls run for as long as the process draws.
            if (!NativeLibrary.TryGetExport(library, "glGetIntegerv", out var getInteger)
                || !NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
                || !NativeLibrary.TryGetExport(library, "glTexImage2D", out var image)
                || !NativeLibrary.TryGetExport(library, "glGetError", out var error))
            {
                NativeLibrary.Free(library);
                return false;
            }

            gl.GetIntegerv = (delegate* unmanaged<uint, int*, void>)getInteger;
            gl.BindTexture = (delegate* unmanaged<uint, uint, void>)bind;
            gl.TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, int, uint, void*, void>)image;
            gl.GetError = (delegate* unmanaged<uint>)error;
            return true;
        }
    }
}
