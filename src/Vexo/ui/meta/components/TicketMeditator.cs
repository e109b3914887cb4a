/*
 * Registration hooks SetColor onto the view's ChangeColorAction and tints once, so later
 * ChangeColor calls on the view arrive here until removal unhooks it.
 */
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Map;

namespace Vexo.Ui.Meta.Components;

/// <summary>Tints its <see cref="TicketImage"/> for the current map, and for any map its owner asks.</summary>
public sealed class TicketMeditator : Mediator
{
    public static readonly Color FirstMapColor = Color.FromBytes(216, 255, 105);
    public static readonly Color ThirdMapColor = Color.FromBytes(184, 255, 98);
    public static readonly Color OtherMapColor = Color.FromBytes(128, 128, 128);

    [Inject]
    public TicketImage View { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    /// <summary>The tint of a map's ticket.</summary>
    public static Color ColorOf(int mapId) => mapId switch
    {
        1 => FirstMapColor,
        3 => ThirdMapColor,
        _ => OtherMapColor,
    };

    public override void OnRegister()
    {
        View.ChangeColorAction += SetColor;
        // Reads the current map only at this moment; a later map change needs a ChangeColor call
        // to show.
        SetColor(MapModel.CurrentMapId);
    }

    public override void OnRemove() => View.ChangeColorAction -= SetColor;

    public void SetColor(int mapId)
    {
        var color = ColorOf(mapId);
        // Tints one target at most: with both set, the image wins and the sprite keeps its colour;
        // with neither, nothing happens.
        if (View.Image is { } image)
        {
            image.Color = color;
        }
        else if (View.Sprite is { } sprite)
        {
            sprite.Color = color;
        }
    }
}
