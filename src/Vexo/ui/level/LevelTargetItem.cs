/*
 * Binds one goal to one card. SetData draws the icon and count and subscribes to the goal's
 * DataChanged; from then on each change reaches OnDataChanged, which updates the count, plays a
 * sound and fires an animator trigger. The card is subscribed to at most one goal, released by the
 * next SetData or by OnDestroy.
 */
using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>A goal card of the goals bar: the goal's icon and what remains to collect, lowered as the goal changes.</summary>
public sealed class LevelTargetItem : Component
{
    public const string TurnTrigger = "TURN";
    public const string HitTrigger = "HIT";
    public const string AchieveTrigger = "ACHIEVE";
    public const string DecreaseSound = "counter_decrease";
    public const string VictorySound = "counter_victory";

    /// <summary>The least game time between two hit animations, in seconds.</summary>
    public const float HitPause = 0.2f;

    private IQuestItem? _data;
    private float? _lastTimeHit;

    public Image? IconImage { get; set; }

    public Label? ValueLabel { get; set; }

    public Animator? Animator { get; set; }

    public IQuestItem? Data => _data;

    public void SetData(IQuestItem goal)
    {
        ArgumentNullException.ThrowIfNull(goal);
        // A goal without an icon config is logged but still bound, so the card keeps its previous
        // sprite and goes on counting.
        if (GuiConfigFactory.GetGoalIconConfig(goal.Type, goal.Color, goal.ItemType) is { } config)
        {
            if (IconImage is not null)
            {
                IconImage.Sprite = config.IconImage;
            }
        }
        else
        {
            Log.Error(MissingConfig(goal.Color, goal.Type));
        }

        // Null lets the new goal's first change animate at once, whatever the previous goal
        // played.
        _lastTimeHit = null;
        Show(goal.RemainingCollectCount);
        // Detaching before attaching leaves a single subscription even when the same goal is set
        // twice.
        _data?.DataChanged -= OnDataChanged;
        _data = goal;
        goal.DataChanged += OnDataChanged;
    }

    /// <summary>Turns the card face up.</summary>
    public void ShowCard() => Animator?.SetTrigger(TurnTrigger);

    /// <summary>The error logged for a goal without an icon.</summary>
    public static string MissingConfig(ObjectColor color, ObjectType type) =>
        "No Config for level target with color:  " + color + " and type " + type;

    protected override void OnDestroy()
    {
        _data?.DataChanged -= OnDataChanged;
        _data = null;
    }

    private void OnDataChanged(IQuestItem goal, QuestChangeParams change)
    {
        var remaining = goal.RemainingCollectCount;
        // At zero or below the label is left as it was; the achieve animation and victory sound
        // mark the end instead of a "0".
        if (remaining <= 0)
        {
            Animator?.SetTrigger(AchieveTrigger);
            AudioManager.Play(VictorySound);
            return;
        }

        Show(remaining);
        if (goal.ItemType == QuestItemType.Simple
            && goal.Type is ObjectType.None or ObjectType.TierRegular or ObjectType.Ingredient or ObjectType.CustomPathObjectCatcher)
        {
            AudioManager.Play(DecreaseSound);
        }

        var now = Time.TimeSinceStart;
        // The pause counts from the last animation played, not the last change: after a hit at 1.0
        // s, a change at 1.1 s is skipped and one at 1.25 s plays. Label and sound are handled
        // above, so they are not throttled.
        if (_lastTimeHit is { } last && now - last < HitPause)
        {
            return;
        }

        Animator?.SetTrigger(HitTrigger);
        _lastTimeHit = now;
    }

    private void Show(int remaining)
    {
        if (ValueLabel is not null)
        {
            ValueLabel.Text = remaining.ToString(CultureInfo.InvariantCulture);
        }
    }
}
