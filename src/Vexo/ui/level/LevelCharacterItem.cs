/*
 * Shows one ability with its icon and price. The price is written once per SetData call with no
 * binding, so a changed price appears only when the data is set again. Free mode swaps the amount
 * indicator for a decoration, and a delayed appearance is cancelled on destruction.
 */
using System.Globalization;
using TarviskCore.Gui.Components.List;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>An abilities-bar cell: the ability's icon and its gold price per use.</summary>
public sealed class LevelCharacterItem : StaticListCell<BoosterSettingsData>, IBoosterCell
{
    [NotCloned]
    private readonly BoosterCellAppearance _appearance = new();
    private bool _isFreeMode;

    public Image? BoosterIcon { get; set; }

    public Label? PriceLabel { get; set; }

    public SceneObject? FreeModeDecoration { get; set; }

    public SceneObject? AmountIndicator { get; set; }

    public Animator? Animator { get; set; }

    public bool FreeMode
    {
        get => _isFreeMode;
        set
        {
            // Decoration and indicator get opposite values, so one of the two is on in either
            // mode.
            _isFreeMode = value;
            FreeModeDecoration?.SetActive(value);
            AmountIndicator?.SetActive(!value);
        }
    }

    public override void SetData(BoosterSettingsData data)
    {
        base.SetData(data);
        // Null data leaves the previous icon and price in place.
        if (data is null)
        {
            return;
        }

        if (GuiConfigFactory.GetBoosterIconConfig(data.BoosterId) is { IconSprite: { } sprite } && BoosterIcon is not null)
        {
            BoosterIcon.Sprite = sprite;
        }

        if (PriceLabel is not null)
        {
            PriceLabel.Text = data.Price.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowWithDelay(float delay) => _appearance.Start(Animator, delay);

    protected override void OnDestroy()
    {
        // Ends an appearance still waiting for its delay before the cell goes away.
        _appearance.Cancel();
        base.OnDestroy();
    }
}
