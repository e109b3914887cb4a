using Rader3Iduriviru.GameEnum;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>A small card of a colour that hurts the boss; it flashes when a piece of its colour hits.</summary>
public sealed class BossTargetItem : Component
{
    public const string GoalTrigger = "GOAL";
    public const string HitSound = "health_bar_deacrease";

    /// <summary>The least game time between two hit animations, in seconds.</summary>
    public const float HitPause = 0.1f;

    private ObjectColor _color;
    private float? _lastTimeHit;

    public Image? Icon { get; set; }

    public Animator? Animator { get; set; }

    public ObjectColor Color => _color;

    public void SetColor(ObjectColor color)
    {
        _color = color;
        if (GuiConfigFactory.GetGoalIconConfig(ObjectType.None, color, QuestItemType.Simple) is { } config)
        {
            if (Icon is not null)
            {
                Icon.Sprite = config.IconImage;
            }
        }
        else
        {
            Log.Error("No Config for level target with color:  " + color);
        }
    }

    public void PlayHitAnim()
    {
        var now = Time.TimeSinceStart;
        if (_lastTimeHit is { } last && now - last < HitPause)
        {
            return;
        }

        Animator?.SetTrigger(GoalTrigger);
        AudioManager.Play(HitSound);
        _lastTimeHit = now;
    }

    public void ShowCard() => Animator?.SetTrigger(LevelTargetItem.TurnTrigger);
}
