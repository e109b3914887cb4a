using System.Numerics;
using Vexo.Engine.Events;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>
/// Makes the recycling list on the same object scrollable by touch. A drag moves the content one to one, with growing
/// resistance inside the elastic zones past either end; released, the content glides on with decaying speed or
/// springs back when pulled past an end; a press stops any motion. It also runs the timed scrolls of a horizontal
/// list's arrow buttons. Every frame in which it moves, it writes its position into the list's offset.
/// </summary>
[ExecutionOrder(-1)]
public sealed partial class ListInput : EventTrigger
{
    /// <summary>Distance unit of the spring-back speed.</summary>
    private const float MinS = 50f;

    /// <summary>Smallest size of an elastic zone.</summary>
    public const float MinBorderOffset = 50f;

    private ScrollList? _listView;
    private Phase _currentPhase;
    private float _speed;
    private float _minV;
    private float _distance;
    private float _passedDistance;

    /// <summary>Size of each elastic zone as a share of the list's visible extent.</summary>
    public float BorderPercent { get; set; } = 0.2f;

    /// <summary>Raised with the new phase by every phase change but the start of an arrow scroll.</summary>
    public Action<Phase>? OnPhaseChanged { get; set; }

    [field: NotCloned]
    public Carret Carret { get; private set; } = new();

    /// <summary>Speed kept from one frame to the next while gliding.</summary>
    public float SpeedCoef => 0.95f;

    /// <summary>Frames an arrow scroll lasts.</summary>
    public float TimeScrollBtn { get; set; } = 20f;

    /// <summary>The enclosing canvas's scale factor; pointer movements are divided by it.</summary>
    public float ScaleFactor { get; set; } = 1f;

    internal Phase CurrentPhase => _currentPhase;

    /// <summary>The position change per frame, subtracted every frame while moving.</summary>
    internal float Speed => _speed;

    protected override void Start()
    {
        Carret = new Carret();
        if (GetComponentInParent<Canvas>() is { } canvas)
        {
            ScaleFactor = canvas.ScaleFactor;
        }

        _listView = GetComponent<ScrollList>()
            ?? throw new InvalidOperationException($"ListInput on '{Name}' needs a ScrollList on the same object.");
        _listView.OnDataProviderPrepare = OnDataProviderPrepare;
        _listView.OnDataProviderChanged = OnDataProviderChanged;
        _listView.OnRightClick += OnRightArrow;
        _listView.OnLeftClick += OnLeftArrow;
        OnDataProviderChanged();
    }

    protected override void Update()
    {
        if (_currentPhase == Phase.None || _listView is not { } list)
        {
            return;
        }

        Carret.ListOffset -= _speed;
        switch (_currentPhase)
        {
            case Phase.AutoReverse:
                StepSpringBack();
                break;
            case Phase.Auto:
                StepGlide();
                break;
            case Phase.Click:
                StepArrowScroll();
                break;
        }

        if (list.LeftBtn is not null)
        {
            UpdateButtons(list);
        }

        list.Offset = Carret.ListOffset;
    }

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        base.OnInitializePotentialDrag(eventData);
        Press();
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        BeginDrag(GetDelta(eventData.Delta));
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        Drag(GetDelta(eventData.Delta));
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        EndDrag(GetDelta(eventData.Delta));
    }

    /// <summary>The pointer's movement along the list's axis in canvas units; positive moves the content toward its
    /// end (the position decreases).</summary>
    internal float GetDelta(Vector2 movement)
    {
        var along = _listView?.Orientation == Orientation.Horizontal ? -movement.X : movement.Y;
        return along / ScaleFactor;
    }

    /// <summary>A press that may start a drag: any motion stops where it is.</summary>
    internal void Press()
    {
        SetPhase(Phase.None);
        _speed = 0f;
    }

    internal void BeginDrag(float delta)
    {
        SetPhase(Phase.None);
        _speed = 0f;
        SetPhase(Phase.Manual);
        DragStep(delta);
    }

    internal void Drag(float delta) => DragStep(delta);

    internal void EndDrag(float delta)
    {
        DragStep(delta);
        if (Carret.Top.IsReachedBorders || Carret.Bottom.IsReachedBorders)
        {
            SetPhase(Phase.AutoReverse);
            _speed = ReverseSpeed();
        }
        else if (delta == 0f)
        {
            Stop();
        }
        else
        {
            // The last drag event's movement becomes the glide's speed per frame.
            SetPhase(Phase.Auto);
            _speed = delta;
        }
    }

    private void DragStep(float delta)
    {
        var top = Carret.Top;
        var bottom = Carret.Bottom;
        var o = Carret.ListOffset;
        if (top.IsReachedEnd)
        {
            // At a zone's outer edge the content stays until the release, whichever way the pointer goes.
            o = top.End;
        }
        else if (bottom.IsReachedEnd)
        {
            o = bottom.End;
        }
        else if (top.IsReachedBorders || bottom.IsReachedBorders)
        {
            o -= delta * (bottom.IsReachedBorders ? bottom.NormalizedDistanceToEnd : top.NormalizedDistanceToEnd);
        }
        else
        {
            o -= delta;
        }

        Carret.ListOffset = o;
    }

    private void OnDataProviderPrepare()
    {
        SetPhase(Phase.None);
        _speed = 0f;
        Carret.Reset();
    }

    private void OnDataProviderChanged()
    {
        var list = _listView!;
        Carret.Top.Start = 0f;
        Carret.Bottom.Start = list.Bottom;
        _minV = 100f;
        var rect = list.RectTransform.Rect;
        var extent = list.Orientation == Orientation.Vertical ? rect.Height : rect.Width;
        var padding = MathF.Max(MinBorderOffset, extent * BorderPercent);
        Carret.Top.Padding = padding;
        Carret.Bottom.Padding = padding;
        Carret.ListOffset = list.Offset;
    }

    private void SetPhase(Phase phase)
    {
        _currentPhase = phase;
        OnPhaseChanged?.Invoke(phase);
    }

    private void Stop()
    {
        SetPhase(Phase.None);
        _speed = 0f;
    }
}
