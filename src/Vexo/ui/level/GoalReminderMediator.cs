/*
 * Drives the goal reminder from its opening to its closing. Registration reads the level from the
 * window's options, subscribes to the end of the entry transition and to taps, and hands the
 * level's goals to the window. When the transition ends, the first goal's voice line plays if the
 * locale is English, and the closing timer starts in any locale. A tap closes the window without
 * waiting for either.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Content.Audio;
using Vexo.Core.App;
using Vexo.Core.Timing;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>Fills the goal reminder and closes it after its delay or at a tap, with the goal's voice line in English.</summary>
public sealed class GoalReminderMediator : Mediator
{
    public const string VoiceSettings = "azzo";

    private readonly Action _onTransitionIn;
    private readonly Action<Vector3, Vector2> _onSingleClick;
    private SelectedLevelData _level;

    public GoalReminderMediator()
    {
        _onTransitionIn = OnTransitionInComplete;
        // The tap's positions are dropped. The wrapper lives in a field because a new lambda
        // written in OnRemove would not match the subscribed one.
        _onSingleClick = (_, _) => OnSingleClick();
    }

    [Inject]
    public GoalReminderWindow View { get; set; } = null!;

    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject]
    public LevelSessionModel SessionModel { get; set; } = null!;

    /// <summary>The clip of the goal's voice line: the goal's own, or the colour goals' one.</summary>
    public static string VoiceClip(ObjectType type, string? configName) =>
        configName is not null && type != ObjectType.None ? GoalsPanel.GoalKeyPrefix + configName : GoalsPanel.ColorGoalKey;

    public override void OnRegister()
    {
        var levels = InjectionBinder.GetInstance<LevelsModel>(LevelsModelsType.Current);
        // Options that are missing or of another type leave the default level, and the goals are
        // then looked up with its default id and version.
        _level = View.Options is SelectedLevelData level ? level : default;
        View.TransitionInCompleteSignal.AddOnce(_onTransitionIn);
        if (View.TouchController is { } touch)
        {
            touch.TargetCamera = Camera.Main;
            touch.OnSingleClick += _onSingleClick;
        }

        View.SetQuests(levels.GetLevelTarget(_level.LevelId, _level.LevelVersion));
    }

    public override void OnRemove()
    {
        View.TransitionInCompleteSignal.RemoveListener(_onTransitionIn);
        if (View.TouchController is { } touch)
        {
            touch.OnSingleClick -= _onSingleClick;
        }
    }

    private void OnTransitionInComplete()
    {
        if (AppManager.GetInstance().Localization.SelectedLocale == "en")
        {
            var goals = SessionModel.CurrentQuestItems;
            if (goals.Count > 0)
            {
                var goal = goals[0];
                var config = GuiConfigFactory.GetGoalIconConfig(goal.Type, goal.Color, goal.ItemType);
                // Without an icon configuration the name is null, and VoiceClip then falls back to
                // the colour goals' clip.
                AudioManager.PlayBySource(VoiceSettings, VoiceClip(goal.Type, config?.Name));
            }
        }

        // Not cancelled on removal: a close after the window has gone is ignored.
        TimeoutUtils.AddTimeout(View.CloseView, View.TimeDelay);
    }

    private void OnSingleClick()
    {
        ViewSounds.Play(WindowBase.CloseSound);
        View.CloseView();
    }
}
