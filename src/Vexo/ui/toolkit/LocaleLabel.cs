using Vexo.Core.App;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// A label that shows the text of a localisation key in the selected language, remembers the key and its arguments,
/// and shows them again whenever the texts of a language are installed. Font, size, colour and alignment stay as
/// the template set them.
/// </summary>
public class LocaleLabel : Label
{
    [NotCloned]
    private string? _key;

    [NotCloned]
    private object?[]? _optionsObject;

    [NotCloned]
    private IList<int>? _endings;

    [NotCloned]
    private IDictionary<string, object?>? _optionsDictionary;

    [NotCloned]
    private ILocalizationManager? _subscribed;

    /// <summary>The key set on the template; shown while no key has been given at run time.</summary>
    public string? Key { get; set; }

    /// <summary>The shown text. Writing it shows a literal text and forgets the key and its arguments; writing it
    /// through a <see cref="Label"/> reference keeps them, so the next language change brings the keyed text back.</summary>
    public new string Text
    {
        get => base.Text;
        set
        {
            _key = null;
            _optionsObject = null;
            _optionsDictionary = null;
            base.Text = value;
        }
    }

    private static ILocalizationManager Localization => AppManager.GetInstance().Localization;

    // Each keyed call forgets the arguments of the other kinds: re-application picks by kind, so a stale array
    // would otherwise be applied to a later key shown with a map, or with no arguments at all.
    public void SetTextByKey(string key) => Show(key, null, null, null);

    public void SetTextByKey(string key, IDictionary<string, object?>? options) => Show(key, null, null, options);

    public void SetTextByKey(string key, params object?[]? options) => Show(key, options, null, null);

    public void SetTextByKey(string key, IList<int>? endings, params object?[]? options) => Show(key, options, endings, null);

    /// <summary>Shows the remembered key again in the language now installed; with none, the template's key.</summary>
    public void OnLocaleChanged()
    {
        if (string.IsNullOrEmpty(_key))
        {
            if (!string.IsNullOrEmpty(Key))
            {
                SetTextByKey(Key);
            }

            return;
        }

        Show(_key, _optionsObject, _endings, _optionsDictionary);
    }

    protected override void Awake()
    {
        base.Awake();
        OnLocaleChanged();
        _subscribed = Localization;
        _subscribed.OnLocaleChanged += OnLocaleChanged;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnLocaleChanged -= OnLocaleChanged;
            _subscribed = null;
        }

        base.OnDestroy();
    }

    private void Show(string key, object?[]? options, IList<int>? endings, IDictionary<string, object?>? dictionary)
    {
        _key = key;
        _optionsObject = options;
        _endings = endings;
        _optionsDictionary = dictionary;
        base.Text = endings is not null ? Localization.GetTextByKey(key, options, endings)
            : options is not null ? Localization.GetTextByKey(key, options)
            : dictionary is not null ? Localization.GetTextByKey(key, dictionary)
            : Localization.GetTextByKey(key);
    }
}
