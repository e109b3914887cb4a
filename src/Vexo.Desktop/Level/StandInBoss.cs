using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.View;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Level;

/// <summary>
/// The boss beside the stand-in screen's goals: a figure with a line naming its idle mode. It is hit each time the
/// boss goal's count changes while its health is between 0 and full, and plays its throw in the frame after it is told
/// to throw, reporting the start and, a moment later, the end. Until a boss goal is bound every call does nothing.
/// </summary>
internal sealed class StandInBoss : Component, IBossAnimations
{
    public const float ThrowSeconds = 0.5f;

    private IQuestItem? _goal;
    private Image? _figure;
    private Label? _label;
    private int _mode;
    private int _throwOrderedIn = -1;
    private float _throwLeft;
    private float _lastHitTime = float.NegativeInfinity;

    public event Action? OnHit;

    public event Action? OnAnimationStart;

    public event Action? OnAnimationEnd;

    public float LastHitTime => _lastHitTime;

    /// <summary>The idle mode last given.</summary>
    public BossIdleMode Mode => (BossIdleMode)_mode;

    /// <summary>Whether the throw animation is playing.</summary>
    public bool IsThrowing => _throwLeft > 0f;

    /// <summary>A level whose one goal is of several colours is a boss fight.</summary>
    public static bool IsBossGoal(IReadOnlyList<IQuestItem> goals) => goals.Count == 1 && goals[0].ItemType == QuestItemType.MultipleColors;

    public void Bind(IQuestItem goal, Image figure, Label label)
    {
        _goal = goal ?? throw new ArgumentNullException(nameof(goal));
        _figure = figure;
        _label = label;
        goal.DataChanged += OnDataChanged;
        Show();
    }

    public void SetIdleMode(int mode)
    {
        if (_goal is null)
        {
            return;
        }

        _mode = mode;
        Show();
    }

    public void ResetParameters() => SetIdleMode((int)BossIdleMode.Default);

    public void ThrowObstacles()
    {
        if (_goal is not null)
        {
            _throwOrderedIn = Time.FrameCount;
        }
    }

    public void PrepareToThrowObstacles()
    {
    }

    protected override void Update()
    {
        if (_throwOrderedIn >= 0 && Time.FrameCount > _throwOrderedIn)
        {
            _throwOrderedIn = -1;
            _throwLeft = ThrowSeconds;
            if (_figure is { } figure)
            {
                Tweens.Kill(figure.Transform, complete: true);
                Tweens.PunchScale(figure.Transform, new Vector3(0.35f), ThrowSeconds, 6);
            }

            Show();
            OnAnimationStart?.Invoke();
        }
        else if (_throwLeft > 0f)
        {
            _throwLeft -= Time.DeltaTime;
            if (_throwLeft <= 0f)
            {
                Show();
                OnAnimationEnd?.Invoke();
            }
        }
    }

    protected override void OnDestroy()
    {
        _goal?.DataChanged -= OnDataChanged;
        _goal = null;
    }

    private void OnDataChanged(IQuestItem goal, QuestChangeParams change)
    {
        var collected = (int)goal.CollectedCount;
        var total = (int)goal.TotalCount;
        if (collected <= 0 || collected >= total)
        {
            return;
        }

        _lastHitTime = Time.RealtimeSinceStartup;
        OnHit?.Invoke();
    }

    private void Show()
    {
        if (_label is null)
        {
            return;
        }

        _label.Text = IsThrowing ? "Boss throws!" : Mode switch
        {
            BossIdleMode.PrepareToThrow => "Boss gets ready",
            BossIdleMode.Stooned => "Boss is stunned",
            BossIdleMode.Throw => "Boss throws!",
            _ => "Boss",
        };
    }
}
