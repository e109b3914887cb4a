using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Session;
using Vexo.Board.View;
using Vexo.Board.View.Cheers;
using Vexo.Board.View.Coordinates;
using Vexo.Content.Art;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Level;

/// <summary>
/// The stand-in game screen around the board: the level, moves, score and goals as labels, the goal counters'
/// places for the pieces that fly to them, a line for the win or the loss, the finale after a win and the cheers
/// after strong cascades. It opens the field once the board has started.
/// </summary>
internal sealed class LevelScreen : Component
{
    private static readonly Color TextColor = Color.FromBytes(236, 240, 255);

    private readonly List<(IQuestItem Quest, Image Icon, Label Count)> _goals = new();
    private readonly Random _random = new();
    private Context _context = null!;
    private ISessionModel _session = null!;
    private Label _moves = null!;
    private Label _score = null!;
    private Label _status = null!;
    private RectTransform _top = null!;
    private ArtAtlas _atlas = null!;
    private bool _isOpened;
    private int _goalsPlacedIn = -1;
    private int _lastMoves = -1;
    private int _lastScore = -1;

    public MatchFieldViewVexo View { get; private set; } = null!;

    /// <summary>The boss the board drives; it does nothing on a level without one.</summary>
    public StandInBoss Boss { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>The keyboard's booster arming.</summary>
    public BoosterKeys Boosters { get; private set; } = null!;

    /// <summary>The field's last step result.</summary>
    public FieldStepResult Result { get; private set; }

    /// <summary>The board-wide combo effects asked for, in order; each punches the board until the level screens
    /// play their own shakes.</summary>
    public List<FieldFxType> Shakes { get; } = new();

    /// <summary>Whether the level's end has been shown.</summary>
    public bool IsOver => Result is FieldStepResult.Win or FieldStepResult.Lose or FieldStepResult.OutOfMoves or FieldStepResult.NoPossibleMoves;

    public void Setup(Context context, MatchFieldViewVexo view, Camera camera, string title, ArtAtlas atlas)
    {
        _context = context;
        View = view;
        Camera = camera;
        _session = context.InjectionBinder.GetInstance<ISessionModel>();
        var top = Panel("Top", new Vector2(0f, 1f), new Vector2(0f, -20f), new Vector2(520f, 190f));
        TextLabel(top, title, new Vector2(0f, 70f), 34f, TextAnchor.MiddleCenter);
        _moves = TextLabel(top, string.Empty, new Vector2(-170f, 18f), 26f, TextAnchor.MiddleLeft);
        _score = TextLabel(top, string.Empty, new Vector2(170f, 18f), 26f, TextAnchor.MiddleRight);
        _top = top;
        _atlas = atlas;
        Boss = SceneObject.AddComponent<StandInBoss>();
        view.BossAnimation = Boss;

        var bottom = Panel("Bottom", new Vector2(0f, 0f), new Vector2(0f, 40f), new Vector2(520f, 90f));
        _status = TextLabel(bottom, "Swap two pieces to line up three", Vector2.Zero, 24f, TextAnchor.MiddleCenter);
        var dispatcher = context.Dispatcher;
        Boosters = SceneObject.AddComponent<BoosterKeys>();
        Boosters.Setup(args => dispatcher.Dispatch(FieldEnvironmentEvents.SetBooster, args),
            TextLabel(bottom, string.Empty, new Vector2(0f, -28f), 20f, TextAnchor.MiddleCenter));
        dispatcher.AddListener(FieldEnvironmentEvents.StepEnd, OnStepEnd);
        dispatcher.AddListener(FieldEnvironmentEvents.FinalizeEnd, OnFinalizeEnd);
        dispatcher.AddListener(FieldEnvironmentEvents.FieldFxStart, OnFieldFxStart);
    }

    /// <summary>Where the goal counters are on screen, for the field's flights (after the first layout).</summary>
    public void PlaceGoalCounters()
    {
        var coordinates = _context.InjectionBinder.GetInstance<IVisualCoodinatesModel>();
        foreach (var (quest, icon, _) in _goals)
        {
            var screen = Camera.WorldToScreenPoint(icon.Transform.Position);
            coordinates.AddOrUpdateCoordinate((VisualCoordsType)quest.Index, new VisualCoordinate(new Vector3(screen.X, screen.Y, 0f)));
        }
    }

    protected override void Update()
    {
        if (!_isOpened && FieldViewComponents.FieldData is not null)
        {
            // The view has started (its services are in place): the level can be opened.
            _isOpened = true;
            _context.Dispatcher.Dispatch(FieldEnvironmentEvents.OpenField);
        }

        if (_goals.Count == 0 && _session.CurrentQuestItems.Count > 0)
        {
            // The goals come with the board; their counters are placed once laid out, a frame later.
            AddGoals(_session.CurrentQuestItems);
            _goalsPlacedIn = 1;
        }
        else if (_goalsPlacedIn >= 0 && --_goalsPlacedIn < 0)
        {
            PlaceGoalCounters();
        }

        var moves = (int)_session.MovesLeft;
        var score = (int)_session.Score;
        if (moves != _lastMoves || score != _lastScore)
        {
            if (_lastMoves >= 0 && moves != _lastMoves)
            {
                Log.Info("Moves left: " + moves.ToString(CultureInfo.InvariantCulture));
            }

            _lastMoves = moves;
            _lastScore = score;
            _moves.Text = "Moves " + moves.ToString(CultureInfo.InvariantCulture);
            _score.Text = "Score " + score.ToString(CultureInfo.InvariantCulture);
        }

        foreach (var (quest, _, count) in _goals)
        {
            count.Text = quest.IsCompleted ? "✓" : quest.RemainingCollectCountVisual.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDestroy()
    {
        _context.Dispatcher.RemoveListener(FieldEnvironmentEvents.StepEnd, OnStepEnd);
        _context.Dispatcher.RemoveListener(FieldEnvironmentEvents.FinalizeEnd, OnFinalizeEnd);
        _context.Dispatcher.RemoveListener(FieldEnvironmentEvents.FieldFxStart, OnFieldFxStart);
    }

    private void OnFieldFxStart(object? payload)
    {
        if (payload is not FieldFxType type || View.LayerControl is not { } layers)
        {
            return;
        }

        Shakes.Add(type);
        // Stronger combos shake harder; the punch comes back to where the board stands.
        var (strength, seconds) = type switch
        {
            FieldFxType.MegaAndMega => (60f, 0.7f),
            FieldFxType.ComboAreaAndArea => (40f, 0.5f),
            _ => (28f, 0.4f),
        };
        var node = layers.Transform;
        Tweens.Kill(node, complete: true);
        Tweens.PunchPosition(node, new Vector3(strength, strength * 0.6f, 0f), seconds, 14);
    }

    private void AddGoals(IReadOnlyList<IQuestItem> quests)
    {
        for (var i = 0; i < quests.Count; i++)
        {
            var x = (i - ((quests.Count - 1) / 2f)) * 100f;
            var icon = new SceneObject("Goal " + i, _top.Transform).AddComponent<Image>();
            // A goal of a colour alone takes pieces of any type: it shows the plain piece of the colour.
            var type = quests[i].Type == ObjectType.None ? ObjectType.BaseRegular : quests[i].Type;
            icon.Sprite = _atlas.GetSprite(GoalSprite(type, quests[i].Color, quests[i].TargetLevel));
            icon.PreserveAspect = true;
            Place(icon.RectTransform, new Vector2(x - 20f, -48f), new Vector2(50f, 50f));
            _goals.Add((quests[i], icon, TextLabel(_top, string.Empty, new Vector2(x + 85f, -48f), 24f, TextAnchor.MiddleLeft)));
        }

        if (StandInBoss.IsBossGoal(quests))
        {
            var figure = new SceneObject("Boss", _top.Transform).AddComponent<Image>();
            figure.Sprite = _atlas.GetSprite(ArtNames.ForObject(ObjectType.BossObstacle, ObjectColor.Uncertain, 0, Direction.Center));
            figure.PreserveAspect = true;
            Place(figure.RectTransform, new Vector2(-200f, -48f), new Vector2(64f, 64f));
            Boss.Bind(quests[0], figure, TextLabel(_top, string.Empty, new Vector2(-200f, -92f), 18f, TextAnchor.MiddleCenter));
        }
    }

    /// <summary>A goal's picture: a goal of several colours shows its first, a frog of any colour the plain frog.</summary>
    private static string GoalSprite(ObjectType type, ObjectColor color, int level)
    {
        if (type == ObjectType.Frog && !ArtNames.GameColors.Contains(color))
        {
            return ArtNames.Effects.PlainFrog;
        }

        var shown = ArtNames.GameColors.Contains(color) || color == ObjectColor.Uncertain ? color : ArtNames.GameColors.FirstOrDefault(c => (color & c) != 0, ObjectColor.Uncertain);
        return ArtNames.ForObject(type, shown, level, Direction.Center);
    }

    private void OnStepEnd(object? payload)
    {
        if (payload is not StepEndArgs step)
        {
            return;
        }

        Result = step.StepResult;
        switch (step.StepResult)
        {
            case FieldStepResult.Win:
                _status.Text = "All goals reached!";
                _context.Dispatcher.Dispatch(FieldEnvironmentEvents.FinalizeStart);
                break;
            case FieldStepResult.Lose or FieldStepResult.OutOfMoves or FieldStepResult.NoPossibleMoves:
                _status.Text = "Out of moves – press R to try again";
                break;
            case FieldStepResult.Continue when CheerfulKeys.ForMove(step.CascadePower, false, _random) is { } key:
                FieldViewComponents.Cheerful?.Play(key, false, null);
                break;
        }
    }

    private void OnFinalizeEnd(object? payload)
    {
        _status.Text = "Level complete! Press R to play again";
        FieldViewComponents.Cheerful?.Play(CheerfulKeys.Final, true, null);
    }

    private RectTransform Panel(string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, Transform).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, anchor.Y);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static Label TextLabel(RectTransform parent, string text, Vector2 position, float size, TextAnchor alignment)
    {
        var label = new SceneObject("Label", parent.Transform).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = TextColor;
        label.Alignment = alignment;
        Place(label.RectTransform, position, new Vector2(alignment == TextAnchor.MiddleCenter ? 500f : 160f, 40f));
        return label;
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
