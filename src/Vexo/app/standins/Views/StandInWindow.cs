using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Core.Actions;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>What a stand-in window's button does, as the real window's button would.</summary>
public enum StandInButtonRole
{
    /// <summary>Closes the window.</summary>
    Close,

    /// <summary>Closes the window, then returns to the map.</summary>
    CloseToMap,

    /// <summary>Closes the window, then loses the level (the offer of more moves declined).</summary>
    Decline,

    /// <summary>Gives the level up: the level is lost at once, then the window closes.</summary>
    GiveUp,

    /// <summary>Plays the level again.</summary>
    Replay,

    /// <summary>Closes the window, then runs the level start filed for when lives are there, or drops it.</summary>
    LivesCheck,
}

/// <summary>
/// A window that stands in for one the level chains open until the real one exists: its name on a panel of its
/// colour and the buttons its real counterpart has, each doing what that button does. Their owners replace them.
/// </summary>
public sealed class StandInWindow : WindowBase
{
    // Two lists, not one of pairs: a copy of the template maps the buttons of a list to its own, never those inside
    // a value pair.
    private readonly List<Button> _buttons = new();
    private readonly List<StandInButtonRole> _roles = new();

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public ShowLevelResultSignal ShowLevelResultSignal { get; set; } = null!;

    [Inject]
    public LevelCompletedSignal LevelCompletedSignal { get; set; } = null!;

    [Inject]
    public ReplayLevelSignal ReplayLevelSignal { get; set; } = null!;

    /// <summary>The window's buttons, in the order they were made.</summary>
    public IReadOnlyList<(Button Button, StandInButtonRole Role)> Buttons => _buttons.Zip(_roles).ToList();

    protected override void Start()
    {
        base.Start();
        for (var i = 0; i < _buttons.Count; i++)
        {
            var role = _roles[i];
            _buttons[i].OnClick.AddListener(() => OnButton(role));
        }
    }

    private void OnButton(StandInButtonRole role)
    {
        if (!IsEnabled || IsRemoving)
        {
            return;
        }

        switch (role)
        {
            case StandInButtonRole.CloseToMap:
                CloseThen(ShowLevelResultSignal.Dispatch);
                break;
            case StandInButtonRole.Decline:
                CloseThen(() => LevelCompletedSignal.Dispatch(FieldStepResult.Lose));
                break;
            case StandInButtonRole.GiveUp:
                IsEnabled = false;
                LevelSessionModel.IsQuit = true;
                LevelCompletedSignal.Dispatch(FieldStepResult.Lose);
                CloseView();
                break;
            case StandInButtonRole.Replay:
                IsEnabled = false;
                ReplayLevelSignal.Dispatch(PlayerModel.LastPlayedLevel.LevelId);
                break;
            case StandInButtonRole.LivesCheck:
                CloseThen(() => LazyActionManager.Execute(LazyActionType.PurchaseLives));
                break;
            default:
                CloseView();
                break;
        }
    }

    private void CloseThen(Action afterClose)
    {
        TransitionOutCompleteSignal.AddOnce(afterClose);
        CloseView();
    }

    /// <summary>A window of that id with a button per role, laid out in a row.</summary>
    internal static SceneObject Build(string id, Color color, params (string Key, StandInButtonRole Role)[] buttons)
    {
        var panel = StandInViews.WindowPanel<StandInWindow>(id, color, string.Empty, string.Empty, out var window);
        panel.Transform.Find("Title")!.SceneObject.GetComponent<LocaleLabel>()!.Text = id;
        var width = 420f / Math.Max(1, buttons.Length);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (key, role) = buttons[i];
            var x = (i - ((buttons.Length - 1) / 2f)) * width;
            var button = StandInLayout.Button(panel, key, key, new Vector2(x, -130), StandInLayout.ButtonColor, new Vector2(width - 16, 64));
            window._buttons.Add(button);
            window._roles.Add(role);
        }

        return window.SceneObject;
    }
}
