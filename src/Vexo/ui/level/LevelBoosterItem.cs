/*
 * Shows one booster and keeps its stock current. SetData swaps the icon and binds ShowCount to the
 * booster's count field, which then drives the plus and the number. The binding and the delayed
 * appearance both outlast the call that starts them, so OnDestroy ends them.
 */
using System.Globalization;
using TarviskCore.Gui.Components.List;
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>A boosters-bar cell: the booster's icon and its stock, a plus in place of an empty stock.</summary>
public sealed class LevelBoosterItem : StaticListCell<BoosterData>, IBoosterCell
{
    public const string ActivateTrigger = "Activate";
    public const string DeactivateTrigger = "Deactivate";

    [NotCloned]
    private readonly BoosterCellAppearance _appearance = new();
    private readonly Action<SecureInt> _onCount;
    /// <summary>
    /// The field bound now, kept so that it can be unbound when the data changes or the cell is
    /// destroyed; null when nothing is bound.
    /// </summary>
    private BindField<SecureInt>? _count;
    private bool _isFreeMode;

    public LevelBoosterItem()
    {
        _onCount = ShowCount;
    }

    public Image? BoosterIcon { get; set; }

    public Label? ValueLabel { get; set; }

    public SceneObject? PlusIcon { get; set; }

    public SceneObject? FreeModeDecoration { get; set; }

    public SceneObject? AmountIndicator { get; set; }

    public Animator? Animator { get; set; }

    public bool IsActive { get; private set; }

    public bool FreeMode
    {
        get => _isFreeMode;
        set
        {
            // There is no check for an unchanged value, so assigning the same mode again reapplies
            // the visibility and the drawing order.
            _isFreeMode = value;
            FreeModeDecoration?.SetActive(value);
            AmountIndicator?.SetActive(!value);

            // Drawn above its neighbours.
            Transform.SetAsLastSibling();
        }
    }

    public override void SetData(BoosterData data)
    {
        base.SetData(data);
        // Without this a reused cell would go on showing stock changes of its former booster. Null
        // data stops here, leaving the cell unbound with its last icon and number.
        _count?.UnBind(_onCount);
        _count = null;
        if (data is null)
        {
            return;
        }

        // A booster without a configured sprite keeps the icon the cell already has.
        if (GuiConfigFactory.GetBoosterIconConfig(data.BoosterId) is { IconSprite: { } sprite } && BoosterIcon is not null)
        {
            BoosterIcon.Sprite = sprite;
        }

        _count = data.CountField;
        _count.Bind(_onCount, true);
    }

    public void ShowWithDelay(float delay) => _appearance.Start(Animator, delay);

    public void Activate()
    {
        IsActive = true;
        Animator?.SetTrigger(ActivateTrigger);
    }

    public void Dectivate()
    {
        Animator?.SetTrigger(DeactivateTrigger);
        IsActive = false;
    }

    protected override void OnDestroy()
    {
        // A delayed start must not reach the animator of a destroyed cell.
        _appearance.Cancel();
        _count?.UnBind(_onCount);
        _count = null;
        base.OnDestroy();
    }

    private void ShowCount(SecureInt count)
    {
        // Exactly zero counts as empty: 0 shows the plus and hides the label, 3 hides the plus and
        // shows "3".
        var isEmpty = (int)count == 0;
        PlusIcon?.SetActive(isEmpty);
        if (ValueLabel is not null)
        {
            ValueLabel.SceneObject.SetActive(!isEmpty);
            ValueLabel.Text = ((int)count).ToString(CultureInfo.InvariantCulture);
        }
    }
}
