/*
 * Checks when a button passes a click on and how its listener list behaves. The constructor builds
 * a canvas, a panel and a button below one another, so that a test can block the button itself,
 * its parent or the canvas at the top. A first listener records "click" in _calls, and the tests
 * read from that list which listeners ran.
 */
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

public sealed class ButtonTests : SceneTestBase
{
    private readonly List<string> _calls = [];
    private readonly SceneObject _panel;
    private readonly Button _button;

    public ButtonTests()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        _panel = new SceneObject("panel", canvas.Transform);
        _button = new SceneObject("button", _panel.Transform).AddComponent<Button>();
        _button.OnClick.AddListener(() => _calls.Add("click"));
    }

    [Fact]
    public void Click_CallsListenersInOrder_KeepingADuplicateOnce()
    {
        // Kept in a variable because adding twice and removing must all refer to the same
        // delegate.
        Action second = () => _calls.Add("second");
        _button.OnClick.AddListener(second);
        _button.OnClick.AddListener(second);

        _button.Click();
        _button.OnClick.RemoveListener(second);
        _button.Click();

        Assert.Equal(["click", "second", "click"], _calls);
    }

    /// <summary>
    /// The data is static and has no button of its own, so each entry is an action that is given
    /// the running test and blocks that test's button.
    /// </summary>
    public static TheoryData<string, Action<ButtonTests>> Blockers => new()
    {
        { "not interactable", t => t._button.Interactable = false },
        { "disabled", t => t._button.Enabled = false },
        { "inactive parent", t => t._panel.SetActive(false) },
        { "group above", t => t._panel.AddComponent<CanvasGroup>().Interactable = false },
        { "group on the canvas", t => t._panel.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Click_WhileTheButtonCannotBeUsed_CallsNothing(string why, Action<ButtonTests> block)
    {
        block(this);

        _button.Click();

        Assert.False(_button.IsInteractable(), why);
        Assert.Empty(_calls);
    }

    [Fact]
    public void GroupThatIgnoresItsParents_LetsTheButtonBeUsedUnderALockedGroup()
    {
        _panel.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        var group = _panel.AddComponent<CanvasGroup>();
        group.IgnoreParentGroups = true;

        _button.Click();
        // A disabled group no longer shields the button from the locked group on the canvas, so
        // the second click is lost.
        group.Enabled = false;
        _button.Click();

        Assert.Equal(["click"], _calls);
    }

    [Fact]
    public void ThrowingListener_IsLogged_AndTheOthersStillRun()
    {
        using var log = new LogCapture();
        var button = _button;
        // Drops the constructor's listener, so that the count at the end covers only those added
        // here.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        // Adds a listener while the click is being handed out. The new one must wait for the next
        // click, so "added" is missing from _calls, yet the count is 3 + 1 = 4.
        button.OnClick.AddListener(() => button.OnClick.AddListener(() => _calls.Add("added")));
        button.OnClick.AddListener(() => _calls.Add("last"));

        button.Click();

        Assert.True(log.Contains(LogLevel.Error, "boom"));
        Assert.Equal(["last"], _calls);
        Assert.Equal(4, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Instantiate_GivesTheCopyNoListeners()
    {
        var copy = SceneObject.Instantiate(_button);

        copy.Click();
        _button.Click();

        // The single entry comes from the original button; clicking the copy reached no listener.
        Assert.Equal(["click"], _calls);
        Assert.NotSame(_button.OnClick, copy.OnClick);
    }
}
