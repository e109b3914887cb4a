using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.View;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>
/// The goals bar: one card per goal on a normal level; on a boss level the boss's health bar and one small card
/// per colour that hurts the boss. Cards are placed on the markers of the layout prepared for their number.
/// </summary>
public sealed class LevelTargetsBar : Component
{
    public const string Section = "GuiComponents";
    public const string TargetTemplate = "LevelTargetItem";
    public const string BossTargetTemplate = "LevelTargetBossItem";

    /// <summary>When the first card turns face up, and the pause before each next one, in real seconds.</summary>
    public const float TurnDelay = 0.5f;
    public const float TurnStep = 0.1f;

    private readonly List<LevelTargetItem> _simpleItems = new();
    private readonly List<BossTargetItem> _boosItems = new();
    private readonly List<Action> _turns = new();
    private IReadOnlyList<IQuestItem> _quests = [];

    public ObjectSwitcher? SimpleTargetsHolder { get; set; }

    public ObjectSwitcher? BossTargetsHolder { get; set; }

    public BossProgressBar? BossProgressBar { get; set; }

    public IReadOnlyList<LevelTargetItem> SimpleItems => _simpleItems;

    public IReadOnlyList<BossTargetItem> BossItems => _boosItems;

    /// <summary>The boss bar as the board's boss animation target.</summary>
    public IBossAnimations? BossAnimations => BossProgressBar;

    public void Init(IReadOnlyList<IQuestItem> goals, bool isBoss, Animator? character)
    {
        _quests = goals ?? throw new ArgumentNullException(nameof(goals));
        BossProgressBar?.SceneObject.SetActive(isBoss);
        SimpleTargetsHolder?.SceneObject.SetActive(!isBoss);
        BossTargetsHolder?.SceneObject.SetActive(isBoss);
        if (isBoss)
        {
            InitBoss(goals[0], character);
            return;
        }

        var markers = Markers(SimpleTargetsHolder, goals.Count);
        for (var i = 0; i < goals.Count && i < markers.Count; i++)
        {
            if (Card<LevelTargetItem>(TargetTemplate, markers[i], i) is { } card)
            {
                card.SetData(goals[i]);
                _simpleItems.Add(card);
                Turn(card.ShowCard, i);
            }
        }
    }

    /// <summary>Each goal's index with the icon of its card (a later card of the same index wins); empty on a boss level.</summary>
    public Dictionary<int, Image> GetTargetsPositions()
    {
        var positions = new Dictionary<int, Image>();
        foreach (var item in _simpleItems)
        {
            if (item.Data is { } goal && item.IconImage is { } icon)
            {
                positions[goal.Index] = icon;
            }
        }

        return positions;
    }

    protected override void OnDestroy()
    {
        foreach (var turn in _turns)
        {
            TimeoutUtils.RemoveTimeout(turn);
        }

        _turns.Clear();
    }

    private void InitBoss(IQuestItem goal, Animator? character)
    {
        var colors = Enum<ObjectColor>.GetCountTypes((int)goal.Color, false, true, false);
        var markers = Markers(BossTargetsHolder, colors.Count);
        for (var i = 0; i < colors.Count && i < markers.Count; i++)
        {
            if (Card<BossTargetItem>(BossTargetTemplate, markers[i], i) is { } card)
            {
                card.SetColor(colors[i]);
                _boosItems.Add(card);
                Turn(card.ShowCard, i);
            }
        }

        BossProgressBar?.SetData(goal, _boosItems, character);
    }

    /// <summary>The marker images of the layout for that many cards, in order; none without such a layout.</summary>
    private List<Image> Markers(ObjectSwitcher? holder, int count)
    {
        if (holder is null)
        {
            return [];
        }

        holder.SetState(count);
        if (holder.ActiveObject is not { } layout)
        {
            Log.Error($"The goals bar has no layout for {count} cards.");
            return [];
        }

        return layout.Transform.Children.Select(c => c.SceneObject.GetComponent<Image>()).OfType<Image>().ToList();
    }

    private T? Card<T>(string template, Image marker, int index) where T : Component
    {
        if (ResourcesCache.GetObject<Template>(Section, template) is not { } blueprint)
        {
            return null;
        }

        var card = blueprint.Instantiate(marker.Transform).GetComponent<T>();
        EngineObject.Destroy(marker);
        return card;
    }

    private void Turn(Action showCard, int index)
    {
        _turns.Add(showCard);
        TimeoutUtils.AddTimeout(showCard, TurnDelay + (TurnStep * index));
    }
}
