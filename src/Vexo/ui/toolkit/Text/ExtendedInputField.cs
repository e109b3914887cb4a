using Vexo.Engine.Drawing;
using Vexo.Engine.Events;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// A single-line input field for Hebrew and Arabic typing on a text renderer without bidirectional support: it keeps
/// its own copy of the text in which each run of right-to-left characters is stored reversed (display order), so
/// the field shows it in reading order, and reports every accepted change with whether the changed character was
/// right-to-left. A window may take over clicks on the field (<see cref="OnPointerClickAction"/>); the field still
/// takes the keyboard focus on a press.
/// </summary>
public class ExtendedInputField : InputField
{
    private readonly Action<string> _onTextChanged;
    private string _oldText = string.Empty;

    public ExtendedInputField() => _onTextChanged = OnTextChanged;

    /// <summary>Raised on a click on the field, in place of the standard click handling.</summary>
    public event Action? OnPointerClickAction;

    /// <summary>Raised after every accepted change with the field's text and whether the changed character was
    /// right-to-left.</summary>
    public event Action<string, bool>? OnValueChangedText;

    /// <summary>The text as the field keeps it (right-to-left runs in display order).</summary>
    public string StoredText => _oldText;

    /// <summary>Whether the character is Hebrew (points, letters, ligatures) or Arabic.</summary>
    public static bool IsRightToLeftText(char c) => TextUtils.IsRightToLeft(c);

    public override void OnPointerClick(PointerEventData eventData) => OnPointerClickAction?.Invoke();

    protected override void Awake()
    {
        base.Awake();
        OnValueChanged.AddListener(_onTextChanged);
    }

    private void OnTextChanged(string text)
    {
        if (text.Length == 1 && IsRightToLeftText(text[0]) && TextComponent is { IsDestroyed: false } label)
        {
            label.Alignment = TextAnchor.MiddleRight;
        }

        // Also the echo of setting the kept text back below.
        if (text.Length == _oldText.Length)
        {
            return;
        }

        var rtl = false;
        if (Math.Abs(text.Length - _oldText.Length) > 1)
        {
            // Not one keystroke (code set a new text): there is no single character to place, so it is taken as it is.
            _oldText = text;
        }
        else if (text.Length > _oldText.Length)
        {
            rtl = Insert(text);
        }
        else
        {
            rtl = Remove(text);
        }

        Text = _oldText;
        OnValueChangedText?.Invoke(_oldText, rtl);
    }

    /// <summary>One character was typed; returns whether it is right-to-left.</summary>
    private bool Insert(string text)
    {
        var caret = CaretPosition;
        var typed = text[Math.Clamp(caret - 1, 0, text.Length - 1)];
        if (!IsRightToLeftText(typed))
        {
            _oldText = text;
            return false;
        }

        int index;
        if (caret == _oldText.Length + 1)
        {
            // Typed at the end: it goes in front of the right-to-left run the text ends with.
            index = RunStart(_oldText, _oldText.Length - 1);
        }
        else
        {
            // Typed inside: the caret steps back so the next right-to-left character lands before this one.
            index = Math.Max(0, caret - 1);
            if (caret - 1 >= 0)
            {
                CaretPosition = caret - 1;
            }
        }

        _oldText = _oldText.Insert(index, typed.ToString());
        return true;
    }

    /// <summary>One character was deleted; returns whether it is right-to-left.</summary>
    private bool Remove(string text)
    {
        var caret = Math.Clamp(CaretPosition, 0, _oldText.Length - 1);
        var deleted = _oldText[caret];
        if (!IsRightToLeftText(deleted))
        {
            _oldText = text;
            return false;
        }

        int index;
        if (caret == _oldText.Length - 1)
        {
            // The run is stored reversed: its first character is the one typed last.
            index = RunStart(_oldText, caret);
        }
        else
        {
            CaretPosition = caret + 1;
            index = caret + 1;
        }

        _oldText = _oldText.Remove(index, 1);
        return true;
    }

    /// <summary>Where the run of right-to-left characters ending at <paramref name="last"/> begins: just after the
    /// left-to-right character before it, or 0. The first character is examined like the others, so a left-to-right
    /// character in front stays in front.</summary>
    private static int RunStart(string text, int last)
    {
        var i = last;
        while (i >= 0 && IsRightToLeftText(text[i]))
        {
            i--;
        }

        return i + 1;
    }
}
