using Vexo.App.Names;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the goal reminder: the level's goals, closing by itself <see cref="TimeDelay"/> seconds of
/// real time after it has appeared, or at a click anywhere. Its owner replaces it.</summary>
public sealed class GoalReminderWindow : WindowBase
{
    public const float TimeDelay = 1f;

    public Button? Surface { get; set; }

    protected override void Start()
    {
        // Playing in can complete within the base start (no transition), so listen first.
        TransitionInCompleteSignal.AddOnce(() => TimeoutUtils.AddTimeout(CloseView, TimeDelay));
        base.Start();
        Surface?.OnClick.AddListener(CloseView);
    }

    protected override void OnDestroy()
    {
        TimeoutUtils.RemoveTimeout(CloseView);
        base.OnDestroy();
    }

    internal static SceneObject Build()
    {
        StandInViews.WindowPanel<GoalReminderWindow>(ViewNames.GoalReminderWindow, LevelStandInViews.ReminderColor, "goal_reminder", string.Empty, out var window);

        // A clear surface over the whole screen, panel included, takes the click.
        var surface = StandInLayout.Stretched("Surface", window.SceneObject.GetComponent<RectTransform>());
        StandInLayout.Fill(surface, Color.Clear);
        surface.Transform.SetAsLastSibling();
        window.Surface = surface.SceneObject.AddComponent<Button>();
        return window.SceneObject;
    }
}
