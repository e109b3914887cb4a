using Rader3Iduriviru.GameEnum;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Board.View.Objects;

/// <summary>A piece view tinted by colour: its main sprites take the board's tint of its kind and colour, and a
/// second set of sprites carries the simple material.</summary>
public class FieldObjectViewColored : FieldObjectView
{
    private Material? _simpleMaterial;
    private Material? _defaultSimpleMaterial;
    private ObjectColor _currentColor;

    /// <summary>The sprites tinted by colour (authored).</summary>
    public List<SpriteRenderer> Sprites { get; set; } = new();

    /// <summary>The sprites that carry the simple material (authored).</summary>
    public List<SpriteRenderer> SpritesSimple { get; set; } = new();

    /// <summary>Authored; not read.</summary>
    public Color DefaultColor { get; set; } = Color.White;

    public override Material? Material
    {
        get => Sprites.Count > 0 ? Sprites[0].SharedMaterial : null;
        set
        {
            foreach (var sprite in Sprites)
            {
                sprite.SharedMaterial = value ?? DefaultMaterial;
            }
        }
    }

    public override Material? SimpleMaterial
    {
        get => _simpleMaterial ??= SpritesSimple.Count > 0 ? SpritesSimple[0].SharedMaterial : null;
        set
        {
            foreach (var sprite in SpritesSimple)
            {
                sprite.SharedMaterial = value ?? _defaultSimpleMaterial;
            }
        }
    }

    public ObjectColor GetColor() => _currentColor;

    /// <summary>Tints every main sprite with the board's colour of the kind and colour.</summary>
    public void SetColor(ColoredObjectType type, ObjectColor color)
    {
        _currentColor = color;
        if (FieldViewComponents.ColoredObjectsConfig is not { } config)
        {
            return;
        }

        var tint = config.GetColorByType(type, color);
        foreach (var sprite in Sprites)
        {
            sprite.Color = tint;
        }
    }

    public override void Init()
    {
        if (Sprites.Count > 0)
        {
            DefaultMaterial = Sprites[0].SharedMaterial;
        }

        if (SpritesSimple.Count > 0)
        {
            _defaultSimpleMaterial = SpritesSimple[0].SharedMaterial;
        }

        base.Init();
    }
}
