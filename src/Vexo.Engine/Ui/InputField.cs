using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// A line of text the player types into. A press on the field gives it the keyboard focus (a press elsewhere takes
/// it away and ends the edit); while focused it takes typed text, Backspace, Delete, Left, Right, Home and End (held
/// keys repeat after half a second), Return submits and ends the edit, Escape ends it with the text as it was and is
/// used up, so nothing else sees that Escape. The text shows in <see cref="TextComponent"/> as typed (tags are not
/// read), the <see cref="Placeholder"/> while it is empty.
/// </summary>
public partial class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler
{
    /// <summary>How long a key is held before it repeats, in seconds.</summary>
    public const float RepeatDelay = 0.5f;

    /// <summary>Time between repeats of a held key, in seconds.</summary>
    public const float RepeatInterval = 0.05f;

    private string _text = string.Empty;
    private string _textAtActivation = string.Empty;
    private int _caret;

    public enum ContentType
    {
        /// <summary>Any text.</summary>
        Standard = 0,

        /// <summary>A whole number: digits, with a minus sign only in front.</summary>
        IntegerNumber = 1,

        /// <summary>A number: digits, one decimal point, a minus sign only in front.</summary>
        DecimalNumber = 2,
    }

    /// <summary>Raised with the text after each change.</summary>
    [field: NotCloned]
    public ValueChangedEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends (submitted, cancelled, or the focus went elsewhere).</summary>
    [field: NotCloned]
    public ValueChangedEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Return is pressed during an edit.</summary>
    [field: NotCloned]
    public ValueChangedEvent<string> OnSubmit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType Content { get; set; }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Seconds for one on-and-off blink of the caret.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Whether the field is being edited.</summary>
    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Where typing goes: the number of characters before the caret.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            RestartBlink();
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts an edit with the caret at the end, when the field can be used.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable())
        {
            return;
        }

        IsFocused = true;
        _textAtActivation = _text;
        _caret = _text.Length;
        RestartBlink();
        if (!ReferenceEquals(SceneObject.World.Events.CurrentSelectedGameObject, SceneObject))
        {
            SceneObject.World.Events.SetSelectedGameObject(SceneObject);
        }
    }

    /// <summary>Ends the edit, keeping the text, and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        ShowCaret(false);
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerEventData.InputButton.Left && IsInteractable())
        {
            SceneObject.World.Events.SetSelectedGameObject(SceneObject);
        }
    }

    /// <summary>A click on the field starts an edit; fields that react to clicks otherwise override it.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left)
        {
            ActivateInputField();
        }
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused)
        {
            return;
        }

        ProcessKeys();
        eventData.Use();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        UpdateLabel();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void UpdateLabel()
    {
        if (TextComponent is { IsDestroyed: false } label)
        {
            label.Text = label.RichTextEnabled ? RichText.Escape(_text) : _text;
        }

        if (Placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = _text.Length == 0;
        }
    }
}
