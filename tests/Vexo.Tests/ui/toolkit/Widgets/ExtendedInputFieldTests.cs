/*
 * Checks how ExtendedInputField stores and reports text that mixes Hebrew and Latin letters, and
 * how it reacts to clicks and to text set by code. The constructor builds a box with a label,
 * records every change report in _changes and clicks the box, so each test starts with a focused
 * field. Type feeds keystrokes through the host's input, and the tests then compare the field, the
 * label and the recorded reports.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>A field of 300 x 40 at the origin, focused by a press, typed into through the scripted input one
/// keystroke a frame.</summary>
public sealed class ExtendedInputFieldTests : WidgetStage
{
    private const char Alef = '\u05D0';
    private const char Bet = '\u05D1';
    private const char Gimel = '\u05D2';
    private const string Backspace = "\b";

    private readonly ExtendedInputField _field;
    private readonly Label _text;
    private readonly List<(string Text, bool Rtl)> _changes = new();

    public ExtendedInputFieldTests()
    {
        var box = Make<Image>("field", Vector2.Zero, new Vector2(300, 40));
        _text = Make<Label>("text", Vector2.Zero, new Vector2(300, 40), box.Transform);
        // The label covers the whole box, so it must not take the press meant for the field.
        _text.RaycastTarget = false;
        _field = AddAuthored<ExtendedInputField>(box.SceneObject, f => f.TextComponent = _text);
        _field.OnValueChangedText += (text, rtl) => _changes.Add((text, rtl));
        Click(new Vector2(150, 20));
    }

    /// <summary>Each character a keystroke of its own; "\b" is Backspace.</summary>
    private void Type(string keys)
    {
        foreach (var key in keys)
        {
            if (key == '\b')
            {
                // Backspace is a key held down for one frame and released; the step after the
                // branch runs a frame with the key up, so two in a row count as two presses.
                Host.Input.SetKey(KeyCode.Backspace, true);
                Host.Step();
                Host.Input.SetKey(KeyCode.Backspace, false);
            }
            else
            {
                Host.Input.Type(key.ToString());
            }

            Host.Step();
        }
    }

    /// <summary>
    /// Columns are the case, the keys, the text expected and the flag of the last report. Only the
    /// run being typed is reversed: Alef, c, Bet, Gimel gives Alef, c, Gimel, Bet. Backspace takes
    /// the letter typed last, not the last one stored: "ab" + Bet + Alef loses Bet.
    /// </summary>
    public static TheoryData<string, string, string, bool> Typing => new()
    {
        { "two Hebrew letters into an empty field", $"{Alef}{Bet}", $"{Bet}{Alef}", true },
        { "Hebrew after Latin", $"ab{Alef}{Bet}", $"ab{Bet}{Alef}", true },
        { "Latin", "xy", "xy", false },
        { "Backspace after a Hebrew run", $"ab{Alef}{Bet}{Backspace}", $"ab{Alef}", true },
        { "Backspace over Latin", $"abc{Backspace}", "ab", false },
        { "one Latin letter then Hebrew", $"a{Alef}{Bet}", $"a{Bet}{Alef}", true },
        { "Latin after a Hebrew run", $"{Alef}{Bet}c", $"{Bet}{Alef}c", false },
        { "Hebrew, Latin, Hebrew", $"{Alef}c{Bet}{Gimel}", $"{Alef}c{Gimel}{Bet}", true },
    };

    [Theory]
    [MemberData(nameof(Typing))]
    public void Typing_StoresRightToLeftRunsReversed_AndReportsTheLastCharacter(string what, string keys, string shown, bool rtl)
    {
        Type(keys);

        Assert.True(shown == _field.Text, $"{what}: the field shows '{_field.Text}'");
        Assert.Equal(shown, _field.StoredText);
        Assert.Equal(shown, _text.Text);
        Assert.Equal((shown, rtl), _changes[^1]);
        // Each keystroke reports once, Backspace included: a, b, Alef, Bet, Backspace makes five
        // reports.
        Assert.Equal(keys.Length, _changes.Count);
    }

    [Theory]
    [InlineData(Alef, TextAnchor.MiddleRight)]
    [InlineData('a', TextAnchor.UpperLeft)]
    public void FirstCharacter_RightToLeft_AlignsTheTextMiddleRight(char first, TextAnchor alignment)
    {
        Type(first.ToString());

        Assert.Equal(alignment, _text.Alignment);
    }

    [Fact]
    public void ReplacingOneCharacter_RaisesNothing_AndKeepsTheStoredText()
    {
        Type("ab");
        _changes.Clear();

        // The new text has the same length as the old; such a change by code raises no report and
        // leaves StoredText at "ab".
        _field.Text = "ac";

        Assert.Empty(_changes);
        Assert.Equal("ab", _field.StoredText);
    }

    [Fact]
    public void ClearingByCode_EmptiesTheField()
    {
        Type($"{Alef}{Bet}{Gimel}");

        _field.Text = string.Empty;

        Assert.Equal(string.Empty, _field.Text);
        // Unlike a replacement of equal length, emptying by code is reported, with the flag false.
        Assert.Equal((string.Empty, false), _changes[^1]);
    }

    [Fact]
    public void Click_WithAHandler_RaisesItOnce()
    {
        var clicks = 0;
        _field.OnPointerClickAction += () => clicks++;

        // The constructor's click came before the handler was added, so only this one is counted.
        Click(new Vector2(150, 20));

        Assert.Equal(1, clicks);
        Assert.True(_field.IsFocused);
    }
}
