/*
 * Turns keyboard input into changes of the field's text and caret, and draws the blinking caret.
 * While the field is focused, OnUpdateSelected calls ProcessKeys, which passes editing keys to
 * Edit and typed characters to Insert; both change the text through SetText. LateUpdate only
 * blinks the caret, from the time RestartBlink last stored. _caret must stay between 0 and the
 * text's length, because the text is cut and measured at that index.
 */
using System.Numerics;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

public partial class InputField
{
    /// <summary>
    /// Keys pressed in the same frame are applied in this order, and the last of them becomes the
    /// one that repeats.
    /// </summary>
    private static readonly KeyCode[] s_repeating =
        [KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Home, KeyCode.End];

    [NotCloned]
    private Image? _caretImage;

    private KeyCode _repeatKey;
    private float _repeatAt;
    private float _blinkStart;

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (!IsFocused)
        {
            return;
        }

        // The floor keeps the remainder defined: with a rate of 0 it would be NaN and the caret
        // would stay hidden. At 0.85, the caret shows for the first 0.425 seconds of each period.
        var period = MathF.Max(0.01f, CaretBlinkRate);
        var phase = (SceneObject.World.Time.RealtimeSinceStartup - _blinkStart) % period;
        ShowCaret(phase < period * 0.5f);
    }

    private void ProcessKeys()
    {
        var input = SceneObject.World.Input;
        if (input.GetKeyDown(KeyCode.Escape))
        {
            input.UseKey(KeyCode.Escape);
            // Restored before the edit ends, so OnEndEdit receives the old text; OnValueChanged is
            // raised only if the text differs.
            SetText(_textAtActivation, notify: true);
            EndEdit();
            return;
        }

        if (input.GetKeyDown(KeyCode.Return))
        {
            OnSubmit.Invoke(_text);
            EndEdit();
            return;
        }

        var now = SceneObject.World.Time.RealtimeSinceStartup;
        foreach (var key in s_repeating)
        {
            if (input.GetKeyDown(key))
            {
                _repeatKey = key;
                _repeatAt = now + RepeatDelay;
                Edit(key);
            }
        }

        if (_repeatKey != KeyCode.None)
        {
            if (!input.GetKey(_repeatKey))
            {
                _repeatKey = KeyCode.None;
            }
            else if (now >= _repeatAt)
            {
                // Counted from now, not from the missed time, so a slow frame gives one repeat
                // rather than a burst.
                _repeatAt = now + RepeatInterval;
                Edit(_repeatKey);
            }
        }

        // Characters are checked one by one against the text so far: "1.2.3" typed into an empty
        // DecimalNumber field becomes "1.23".
        foreach (var c in input.InputString)
        {
            Insert(c);
        }
    }

    /// <summary>Ends the edit and gives up the keyboard focus.</summary>
    private void EndEdit()
    {
        DeactivateInputField();
        // Focus is already off here, so the deselection cannot raise OnEndEdit twice. If an
        // OnEndEdit handler selected something else, that selection is kept.
        if (ReferenceEquals(SceneObject.World.Events.CurrentSelectedGameObject, SceneObject))
        {
            SceneObject.World.Events.SetSelectedGameObject(null);
        }
    }

    private void Edit(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Backspace when _caret > 0:
                var before = _caret;
                // Moved before SetText, which clamps the caret: with "abc" and the caret at 3, it
                // goes to 2 and "ab" remains. Moving it afterwards would clamp 3 to 2 and then
                // step to 1.
                _caret--;
                SetText(_text.Remove(before - 1, 1), notify: true);
                break;
            case KeyCode.Delete when _caret < _text.Length:
                SetText(_text.Remove(_caret, 1), notify: true);
                break;
            case KeyCode.LeftArrow:
                _caret = Math.Max(0, _caret - 1);
                break;
            case KeyCode.RightArrow:
                _caret = Math.Min(_text.Length, _caret + 1);
                break;
            case KeyCode.Home:
                _caret = 0;
                break;
            case KeyCode.End:
                _caret = _text.Length;
                break;
        }

        RestartBlink();
    }

    private void Insert(char c)
    {
        // A full field refuses the character here, since SetText would cut the end instead: x
        // typed before "abc" with a limit of 3 would give "xab".
        if (char.IsControl(c) || (CharacterLimit > 0 && _text.Length >= CharacterLimit) || !Accepts(c))
        {
            return;
        }

        var at = _caret;
        // Advanced first, so OnValueChanged handlers see the new position and a handler that
        // shortens the text still leaves the caret within it.
        _caret++;
        SetText(_text.Insert(at, c.ToString()), notify: true);
        RestartBlink();
    }

    /// <summary>Whether the content type lets the character in at the caret.</summary>
    private bool Accepts(char c) => Content switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.Contains('-')),
        ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.Contains('-')) ||
            (c == '.' && !_text.Contains('.')),
        _ => true,
    };

    private void RestartBlink()
    {
        _blinkStart = SceneObject.IsPrototype ? 0f : SceneObject.World.Time.RealtimeSinceStartup;
        // CaretPosition can be set outside an edit, which must not make the caret appear.
        if (IsFocused)
        {
            ShowCaret(true);
        }
    }

    /// <summary>Shows or hides the caret: a thin bar after the characters before it, as high as the text.</summary>
    private void ShowCaret(bool visible)
    {
        if (TextComponent is not { IsDestroyed: false } label)
        {
            return;
        }

        if (_caretImage is null || _caretImage.IsDestroyed)
        {
            if (!visible)
            {
                return;
            }

            _caretImage = new SceneObject("Caret", label.Transform).AddComponent<Image>();
            _caretImage.RaycastTarget = false;
            var rect = _caretImage.RectTransform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(0f, 0.5f);
        }

        _caretImage.Enabled = visible;
        if (!visible)
        {
            return;
        }

        _caretImage.Color = CaretColor;
        // Escaped as in UpdateLabel, so typed tags are measured as the characters shown.
        var shown = label.RichTextEnabled ? RichText.Escape(_text[.._caret]) : _text[.._caret];
        var (width, _) = label.GetPreferredValues(shown);
        var bounds = label.TextBounds;
        var labelRect = label.RectTransform.Rect;
        var caret = _caretImage.RectTransform;
        caret.SizeDelta = new Vector2(MathF.Max(1f, label.FontSize / 16f), label.FontSize * 1.1f);
        // The anchors sit at the label's centre, so the centre is subtracted from both
        // coordinates. Bounds without height fall back to the middle of the label's rectangle.
        caret.AnchoredPosition = new Vector2(bounds.XMin + width - labelRect.Center.X, (bounds.Height > 0f ? bounds.Center.Y : labelRect.Center.Y) - labelRect.Center.Y);
    }
}
