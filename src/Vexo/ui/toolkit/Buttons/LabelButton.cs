using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// A button with a localised caption whose row of icon and text is fitted into a fixed width by shrinking the font.
/// A caption shown by key is laid out again after every language change (one subscription, however many keys).
/// </summary>
public class LabelButton : InnerButton, IButtonStyleTarget
{
    private readonly Action _onLocaleChanged;
    private ILocalizationManager? _subscribed;

    public LabelButton() => _onLocaleChanged = OnLocaleChanged;

    /// <summary>Lays the caption's row out and fits it; optional.</summary>
    public ExtendedElementsAligment? ElementsAlighnment { get; set; }

    public LocaleLabel? TextLabel { get; set; }

    public Image? Background { get; set; }

    public Sprite? BackgroundSprite
    {
        get => Background?.Sprite;
        set
        {
            if (Background is not null)
            {
                Background.Sprite = value;
            }
        }
    }

    public Material? LabelFontMaterial
    {
        get => TextLabel?.Material;
        set
        {
            if (TextLabel is not null)
            {
                TextLabel.Material = value;
            }
        }
    }

    /// <summary>Shows a literal caption (the label forgets its key) and lays the row out again.</summary>
    public void SetText(string text)
    {
        if (TextLabel is not null)
        {
            TextLabel.Text = text;
        }

        Relayout();
    }

    public void SetTextByKey(string key)
    {
        TextLabel?.SetTextByKey(key);
        AfterKey();
    }

    public void SetTextByKey(string key, IDictionary<string, object?>? options)
    {
        if (options is null)
        {
            TextLabel?.SetTextByKey(key);
        }
        else
        {
            TextLabel?.SetTextByKey(key, options);
        }

        AfterKey();
    }

    public void SetTextByKey(string key, object?[]? options)
    {
        if (options is null)
        {
            TextLabel?.SetTextByKey(key);
        }
        else
        {
            TextLabel?.SetTextByKey(key, options);
        }

        AfterKey();
    }

    /// <summary>Sets the style's label material and background sprite, each only when the style has it.</summary>
    public void SetStyle(ButtonStyleConfig style)
    {
        ArgumentNullException.ThrowIfNull(style);
        style.ApplyTo(this);
    }

    /// <summary>After a language change: fits and lays the row out for the caption in the new language.</summary>
    public void OnLocaleChanged()
    {
        // The label may hear the change after the button: it shows the new text first (doing so twice changes
        // nothing), so the new text is what gets measured.
        if (ElementsAlighnment is not null && TextLabel is { IsDestroyed: false } label)
        {
            label.OnLocaleChanged();
        }

        Relayout();
    }

    protected override void Awake() => Relayout();

    protected override void OnDestroy()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnLocaleChanged -= _onLocaleChanged;
            _subscribed = null;
        }
    }

    private void Relayout()
    {
        if (ElementsAlighnment is not { IsDestroyed: false } aligner)
        {
            return;
        }

        if (TextLabel is { IsDestroyed: false } label)
        {
            label.ForceMeshUpdate();
        }

        aligner.AdjustFontSize();
        aligner.ApplyAlign();
    }

    private void AfterKey()
    {
        Relayout();
        if (_subscribed is null)
        {
            _subscribed = AppManager.GetInstance().Localization;
            _subscribed.OnLocaleChanged += _onLocaleChanged;
        }
    }
}
