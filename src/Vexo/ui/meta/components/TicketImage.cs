using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Meta.Components;

/// <summary>A ticket picture tinted by map; its mediator tints it for the current map, and owners re-tint it for another.</summary>
public sealed class TicketImage : View
{
    public Image? Image { get; set; }

    public SpriteRenderer? Sprite { get; set; }

    /// <summary>Set by the mediator: tints the ticket for a map id.</summary>
    [field: NotCloned]
    public Action<int>? ChangeColorAction { get; set; }

    public void ChangeColor(int mapId) => ChangeColorAction?.Invoke(mapId);
}
