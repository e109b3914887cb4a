using System.Globalization;
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Meta.Components;

/// <summary>One currency's amount with a plus button; every notification of the bound value, the first included,
/// shows it and plays the bar's "Achieve" animation when it has an animator.</summary>
public sealed class BalanceBar : Component
{
    public const string AchieveTrigger = "Achieve";

    private BindField<SecureInt>? _property;

    public Label? Label { get; set; }

    public Button? BuyButton { get; set; }

    public Animator? Animator { get; set; }

    public Image? Icon { get; set; }

    /// <summary>Shows the value now and on every later notification.</summary>
    public void Init(BindField<SecureInt> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _property?.UnBind(OnValueChanged);
        _property = value;
        value.Bind(OnValueChanged, initialize: true);
    }

    protected override void OnDestroy()
    {
        _property?.UnBind(OnValueChanged);
        _property = null;
    }

    private void OnValueChanged(SecureInt value)
    {
        if (Label is not null)
        {
            Label.Text = ((int)value).ToString(CultureInfo.InvariantCulture);
        }

        Animator?.SetTrigger(AchieveTrigger);
    }
}
