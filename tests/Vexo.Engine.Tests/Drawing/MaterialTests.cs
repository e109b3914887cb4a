/*
 * Checks how a sprite renderer shares or copies its material, which named values a material copy
 * keeps, and how shaders are looked up by name. Setting SharedMaterial leaves one object in
 * common, while reading Material swaps in a private copy, so the order of the reads matters in
 * these tests. NewRenderer builds the renderer on a fresh scene object for the tests that need
 * one.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Drawing;

public sealed class MaterialTests : SceneTestBase
{
    private static SpriteRenderer NewRenderer(string name, Material? shared)
    {
        var r = new SceneObject(name).AddComponent<SpriteRenderer>();
        r.SharedMaterial = shared;
        return r;
    }

    [Fact]
    public void Material_GivesEachRendererItsOwnCopyOnce_SharedMaterialNone()
    {
        var shared = new Material("arrows") { Color = Color.Red };
        var a = NewRenderer("a", shared);
        var b = NewRenderer("b", shared);

        Assert.Same(shared, a.SharedMaterial);
        var ownA = a.Material;
        var ownB = b.Material;
        // Written only after both copies exist, so red in ownB shows that the copies are separate
        // from each other as well as from shared.
        ownA.Color = Color.Blue;

        Assert.NotSame(shared, ownA);
        Assert.NotSame(ownA, ownB);
        Assert.Same(ownA, a.Material);
        // The first read of Material replaced the renderer's material, so SharedMaterial now gives
        // the private copy too.
        Assert.Same(ownA, a.SharedMaterial);
        Assert.Equal("arrows (Instance)", ownA.Name);
        Assert.Equal((Color.Red, Color.Red), (shared.Color, ownB.Color));
    }

    [Fact]
    public void Instantiate_CopiesTheBlock_AndMakesItsOwnMaterialCopy()
    {
        var shared = new Material("m");
        var original = NewRenderer("o", shared);
        var own = original.Material;
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureProperty, Texture.Create(1, 1, Color.White, "a"));
        original.SetPropertyBlock(block);

        var copy = SceneObject.Instantiate(original);
        var other = Texture.Create(1, 1, Color.White, "b");
        // Reuses the same block with another texture. The original must still answer "a", so
        // SetPropertyBlock has to take over the values and not keep the caller's block.
        block.SetTexture(Material.MainTextureProperty, other);
        copy.SetPropertyBlock(block);

        Assert.Equal("a", original.TextureOf(Material.MainTextureProperty)!.Name);
        Assert.Same(other, copy.TextureOf(Material.MainTextureProperty));
        // Must come before the next check, because reading copy.Material replaces what
        // SharedMaterial returns.
        Assert.Same(own, copy.SharedMaterial);
        Assert.NotSame(own, copy.Material);
    }

    [Fact]
    public void Properties_NamedValuesAndTextureTransforms_AreKeptAndCopied()
    {
        var m = new Material(Shader.Find("Vexo/TerrainShaderBlend")!);
        m.SetFloat("_ConvertProgress", 1.5f);
        m.SetVector("_FloatingSpeed", new Vector4(1, 2, 3, 4));
        m.SetColor("_Color", Color.Green);
        m.MainTextureScale = new Vector2(2, 3);
        m.MainTextureOffset = new Vector2(0.25f, 0.5f);

        var copy = m.Copy();
        // Changed after the copy was taken; the copy must still read 1.5, not 3.
        m.SetFloat("_ConvertProgress", 3f);

        Assert.Equal(1.5f, copy.GetFloat("_ConvertProgress"));
        Assert.Equal(new Vector4(1, 2, 3, 4), copy.GetVector("_FloatingSpeed"));
        Assert.Equal(Color.Green, copy.Color);
        Assert.Equal((new Vector2(2, 3), new Vector2(0.25f, 0.5f)), (copy.MainTextureScale, copy.MainTextureOffset));
        Assert.Same(m.Shader, copy.Shader);
        Assert.True(copy.HasProperty("_FloatingSpeed"));
        Assert.False(copy.HasProperty("_Missing"));
        // Reading an absent float gives 0 and does not throw, so HasProperty is the way to tell
        // missing from zero.
        Assert.Equal(0f, copy.GetFloat("_Missing"));
    }

    [Theory]
    [InlineData("Sprites/Default", ShaderEffect.SpriteTint, BlendMode.Alpha, true)]
    [InlineData("Sprites/Additive", ShaderEffect.Additive, BlendMode.Additive, true)]
    [InlineData("Sprites/Masked", ShaderEffect.Masked, BlendMode.Alpha, true)]
    [InlineData("Vexo/TerrainShaderSecondStage", ShaderEffect.TerrainStageBlend, BlendMode.Alpha, true)]
    [InlineData("Custom/Bend/Bend(Water)", ShaderEffect.Unsupported, BlendMode.Alpha, false)]
    public void Shaders_AreFoundByName_WithTheirEffectAndSupport(string name, ShaderEffect effect, BlendMode blend, bool supported)
    {
        var shader = Shader.Find(name)!;
        // Starts as Additive, so an Alpha result can only come from assigning the shader, which
        // resets the blend mode.
        var material = new Material("m", BlendMode.Additive) { Shader = shader };

        Assert.Equal((effect, supported), (shader.Effect, shader.IsSupported));
        Assert.Equal(blend, material.Blend);
    }

    [Fact]
    public void Shader_UnknownName_IsNotFound() => Assert.Null(Shader.Find("Custom/Nothing"));
}
