using Microsoft.Xna.Framework.Graphics;

namespace Vexo.Engine.MonoGame;

/// <summary>Draw states readied while a loading view stands, ahead of the first frame that draws with them.</summary>
internal sealed partial class MonoGameRenderBackend
{
    /// <summary>
    /// The software rasteriser compiles a shader for each combination of blend, texture kind and filter at its first
    /// draw (1-3 ms), in the middle of that frame. These are the ones a level's screen first draws with once its
    /// loading view goes, after the start-up has drawn with the others: a blended texture of no power-of-two size (its
    /// background) and a blended plain fill.
    /// </summary>
    private static readonly bool[] s_plainStatesAhead = [false, true];

    private static readonly short[] s_triangle = [0, 1, 2];

    /// <summary>A triangle of no area: drawing it compiles what its state needs and leaves every pixel as it was.</summary>
    private static readonly VertexPositionColorTexture[] s_noArea = new VertexPositionColorTexture[3];

    private int _statesAsked;
    private int _statesDrawn;

    public bool ReadyDrawState()
    {
        if (_statesAsked >= s_plainStatesAhead.Length)
        {
            return false;
        }

        // Drawn at the start of the next frame, into the target that frame draws to: the shader depends on it.
        _statesAsked++;
        return _statesAsked < s_plainStatesAhead.Length;
    }

    /// <summary>Draws the states asked for ahead; right after the frame's target is bound and cleared.</summary>
    private void DrawStatesAhead()
    {
        while (_statesDrawn < _statesAsked)
        {
            var isPlain = s_plainStatesAhead[_statesDrawn++];
            _device.BlendState = BlendState.AlphaBlend;
            _device.DepthStencilState = DepthStencilState.None;
            _device.RasterizerState = RasterizerState.CullNone;
            _device.SamplerStates[0] = SamplerState.LinearClamp;
            if (isPlain)
            {
                DrawNoArea(_plainEffect);
                continue;
            }

            using var texture = NewDeviceTexture(3, 3);
            _device.Textures[0] = null;
            _effect.Texture = texture;
            DrawNoArea(_effect);
            _device.Textures[0] = null;
            _effect.Texture = null;
        }
    }

    private void DrawNoArea(BasicEffect effect)
    {
        effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, s_noArea, 0, 3, s_triangle, 0, 1);
    }
}
