/*
 * Drives an input field with scripted mouse, text and key input and checks its text, caret, focus
 * and events. The constructor builds the field and wires its two events into one list. The editing
 * tests start with a click that gives the field focus, then type or press keys through the
 * helpers. A helper sets the input and steps the host, because the field reacts during a step and
 * not when the input is set. The last test stands apart and pins the numbers behind key codes.
 */
using System.Numerics;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>An input field of 200 x 40 at (0, 0) with its text label, focused by a click, typed into through the
/// scripted input.</summary>
public sealed class InputFieldTests : CanvasTestBase
{
    private readonly InputField _field;
    /// <summary>
    /// Both events land in this one list in the order they fire, so a single comparison checks
    /// order, count and the text passed.
    /// </summary>
    private readonly List<string> _events = new();

    public InputFieldTests()
    {
        var canvas = MakeCanvas();
        var box = MakeImage(canvas.Transform, "field", Vector2.Zero, new Vector2(200, 40));
        _field = box.SceneObject.AddComponent<InputField>();
        _field.TextComponent = Make<Label>(box.Transform, "text", Vector2.Zero, new Vector2(200, 40));
        // The label covers the whole box, so it is taken out of hit testing and the click lands on
        // the box.
        _field.TextComponent.RaycastTarget = false;
        _field.OnSubmit.AddListener(t => _events.Add($"submit:{t}"));
        _field.OnEndEdit.AddListener(t => _events.Add($"end:{t}"));
    }

    /// <summary>
    /// Press and release need a step apiece; set together, the press would be gone before the field
    /// saw it.
    /// </summary>
    private void Click(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetButton(0, true);
        Host.Step();
        Host.Input.SetButton(0, false);
        Host.Step();
    }

    private void Type(string text)
    {
        Host.Input.Type(text);
        Host.Step();
    }

    /// <summary>
    /// Holds the key for the given number of steps and spends one more on the release, so the next
    /// call with the same key counts as a new press.
    /// </summary>
    private void Press(KeyCode key, int frames = 1)
    {
        Host.Input.SetKey(key, true);
        Host.Step(frames);
        Host.Input.SetKey(key, false);
        Host.Step();
    }

    /// <summary>
    /// The text goes "Ab", "A", then Home puts the caret at 0 and "x" goes in before the "A",
    /// leaving the caret at 1.
    /// </summary>
    [Fact]
    public void Typing_Backspace_Home_AndTypingAgain_EditAtTheCaret()
    {
        Click(new Vector2(100, 20));
        Assert.True(_field.IsFocused);

        Type("Ab");
        Press(KeyCode.Backspace);
        Press(KeyCode.Home);
        Type("x");

        Assert.Equal("xA", _field.Text);
        Assert.Equal("xA", _field.TextComponent!.Text);
        Assert.Equal(1, _field.CaretPosition);
    }

    [Fact]
    public void HeldBackspace_RepeatsAfterHalfASecond()
    {
        Click(new Vector2(100, 20));
        Type("abcdefghij");

        // 0.4 s held: one deletion; then it repeats every 0.05 s.
        Press(KeyCode.Backspace, frames: 24);
        Assert.Equal("abcdefghi", _field.Text);
        // 42 frames are 0.7 s: one deletion at once, then about four or five in the 0.2 s after
        // the half second. That leaves 3 or 4 of the 9 letters, and the range allows one more
        // either way for rounding.
        Press(KeyCode.Backspace, frames: 42);
        Assert.InRange(_field.Text.Length, 2, 5);
    }

    [Fact]
    public void Return_SubmitsAndEndsTheEditOnce()
    {
        Click(new Vector2(100, 20));
        Type("hi");

        Press(KeyCode.Return);
        // The first Return has already taken the focus away, so this one must add no event.
        Press(KeyCode.Return);

        Assert.Equal(["submit:hi", "end:hi"], _events);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void Escape_EndsTheEditWithTheOldText_AndIsUsedUp()
    {
        var window = new SceneObject("window").AddComponent<EscapeWatcher>();
        // Set before the click, so this is the text the edit starts from and goes back to.
        _field.Text = "old";
        Click(new Vector2(100, 20));
        Type("er");

        Press(KeyCode.Escape);

        Assert.Equal("old", _field.Text);
        Assert.Equal(["end:old"], _events);
        Assert.Equal(0, window.Escapes);
        // With the edit over, the field lets the key through and the watcher counts it.
        Press(KeyCode.Escape);
        Assert.Equal(1, window.Escapes);
    }

    [Fact]
    public void APressElsewhere_EndsTheEdit()
    {
        Click(new Vector2(100, 20));
        Type("x");

        Click(new Vector2(400, 400));
        // Typed after the focus is lost, so the "y" must go nowhere.
        Type("y");

        Assert.Equal(["end:x"], _events);
        Assert.Equal("x", _field.Text);
    }

    /// <summary>
    /// A minus counts only at the start, so the integer case drops "a", "." and the second "-". The
    /// decimal case keeps the first point and drops the second.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.Standard, "-1a.5.2", "-1a.5.2")]
    [InlineData(InputField.ContentType.IntegerNumber, "-1a.5-2", "-152")]
    [InlineData(InputField.ContentType.DecimalNumber, "-1a.5.2", "-1.52")]
    public void ContentType_RefusesCharactersThatDoNotBelong(InputField.ContentType type, string typed, string kept)
    {
        _field.Content = type;
        Click(new Vector2(100, 20));

        Type(typed);

        Assert.Equal(kept, _field.Text);
    }

    [Fact]
    public void CharacterLimit_StopsTyping()
    {
        _field.CharacterLimit = 3;
        Click(new Vector2(100, 20));

        Type("abcdef");

        Assert.Equal("abc", _field.Text);
    }

    /// <summary>
    /// These numbers are stored outside the enum, so renumbering a member would change what a
    /// stored key means. Letters use their lower-case character code: A is 97, not 65.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.None, 0)]
    [InlineData(KeyCode.Escape, 27)]
    [InlineData(KeyCode.BackQuote, 96)]
    [InlineData(KeyCode.A, 97)]
    [InlineData(KeyCode.Z, 122)]
    [InlineData(KeyCode.Alpha0, 48)]
    [InlineData(KeyCode.Alpha9, 57)]
    [InlineData(KeyCode.Return, 13)]
    public void KeyCodes_AreTheNumbersTheGameStores(KeyCode key, int code) => Assert.Equal(code, (int)key);

    /// <summary>A window that closes on Escape, as views do.</summary>
    private sealed class EscapeWatcher : Component
    {
        public int Escapes { get; private set; }

        protected internal override void Update()
        {
            if (SceneObject.World.Input.GetKeyDown(KeyCode.Escape))
            {
                Escapes++;
            }
        }
    }
}
