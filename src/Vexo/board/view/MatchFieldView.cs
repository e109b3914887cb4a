using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Cheers;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Data;
using Vexo.Board.View.Grid;
using Vexo.Board.View.Input;
using Vexo.Board.View.Layers;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Occupancy;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Board.View;

/// <summary>
/// The board on screen. It owns the effect, phase, booster and module controllers, holds the components that draw
/// and take input, and plays back every result of the turn engine: each returned action goes to its handler, and
/// every slice of the change log becomes effects queued on the view state of each changed object. Once a frame it
/// advances the effects, reports the tick being played, and moves to the next queued phase when the last effect
/// has finished. Its mediator talks to it through <see cref="IMatchFieldView"/>.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public partial class MatchFieldView : Vexo.Engine.Ioc.View, IMatchFieldView
{
    private bool _isFieldInAction;
    private bool _isCreated;

    /// <summary>The grid of the board area (authored).</summary>
    public GridBuilderComponent? GridBuilder { get; set; }

    /// <summary>The layers and the view-state cache (authored).</summary>
    public LayerControlComponent? LayerControl { get; set; }

    /// <summary>The selection of cells (authored).</summary>
    public SelectionComponent? Selection { get; set; }

    /// <summary>The input area (authored).</summary>
    public UserControlComponent? UserControl { get; set; }

    /// <summary>The level screen's cheerful messages, handed over before the view starts; none is fine.</summary>
    public CheerfulComponent? CheerfulComponent { get; set; }

    /// <summary>The mask that cuts pieces off at the board's edge, fitted to the board at its set-up (authored).</summary>
    public Vexo.Engine.Drawing.SpriteMask? BoardMask { get; set; }

    /// <summary>Whether a pending bomb gravity is taken over when the field becomes Idle (authored).</summary>
    public bool IsUseGravityForBomb { get; set; }

    /// <summary>Whether a pending move gravity is taken over when the field becomes Idle (authored).</summary>
    public bool IsUseGravityForMove { get; set; }

    public ModuleController ModuleController { get; private set; } = null!;

    public BoosterController BoosterController { get; private set; } = null!;

    public FxController FxController { get; private set; } = null!;

    public StateController StateController { get; private set; } = null!;

    /// <summary>The finale is being skipped.</summary>
    public bool IsPreventFinalization { get; protected set; }

    public int CascadePower { get; set; }

    public bool IsFieldControlLock { get; set; }

    /// <summary>True while a request is out (a swap, a booster being armed) or any effect is live.</summary>
    public bool IsFieldInAction
    {
        get => _isFieldInAction || FxController.CurrentFxCount > 0;
        set => _isFieldInAction = value;
    }

    public Direction MoveGravityDirection
    {
        get => RequireFieldData().MoveGravityDirection;
        set => RequireFieldData().MoveGravityDirection = value;
    }

    public Direction BombGravityDirection
    {
        get => RequireFieldData().BombGravityDirection;
        set => RequireFieldData().BombGravityDirection = value;
    }

    /// <summary>The grid, the layers, the selection and the input area, which the template must provide.</summary>
    protected GridBuilderComponent Grid => GridBuilder ?? throw MissingComponent(nameof(GridBuilder));

    protected LayerControlComponent Layers => LayerControl ?? throw MissingComponent(nameof(LayerControl));

    protected SelectionComponent Selector => Selection ?? throw MissingComponent(nameof(Selection));

    protected UserControlComponent Touch => UserControl ?? throw MissingComponent(nameof(UserControl));

    public void SetEnvironment(IFieldEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        FieldViewComponents.Environment = environment;
        StateController.OnStateChangeAction += environment.OnCurrentStateChange;
    }

    public void SetBoosterReady() => BoosterController.SetBoosterReady();

    /// <summary>A screen point in the board's local space, that of the layers where pieces and effects stand (the
    /// view's own rectangle is not scaled with the board).</summary>
    public Vector2 ScreenPointToLocalPoint(Vector2 screenPoint)
    {
        var local = Touch.ScreenPointToLocalPoint(screenPoint, (RectTransform)Transform);
        var board = Layers.Transform.InverseTransformPoint(Transform.TransformPoint(new Vector3(local, 0f)));
        return new Vector2(board.X, board.Y);
    }

    /// <summary>Skips the rest of the finale; nothing in the general view.</summary>
    public virtual void PreventFinalization()
    {
    }

    protected override void Awake()
    {
        // Behind the loading view, so that the first effects of play do not ready their code in their frames.
        CodeWarmup.Start();
        ObjectPool.CleanPoolsUnlessMadeAhead();
        FillHandlerTable();
        ModuleController = new ModuleController(Layers);
        BoosterController = new BoosterController();
        StateController = new StateController(MatchFieldState.Idle);
        FxController = new FxController(Layers) { ReleaseSlice = ReleaseToLog };
        StateController.OnStateChangeAction += OnFieldStateChanged;
        Grid.OnRootPositionChangeAction += OnChangeLayoutRect;
        Touch.OnSelectAction += Selector.OnSelectCellRequest;
        Touch.OnSwapAction += Selector.OnSwapCellRequest;
        _isCreated = true;
        // The mediator registers here and needs the controllers made above.
        base.Awake();
    }

    protected override void Start()
    {
        base.Start();
        FieldViewComponents.OccupantController = new OccupantController();
        FieldViewComponents.GridBuilder = Grid;
        FieldViewComponents.LayerControl = Layers;
        FieldViewComponents.FieldData = new FieldViewData();
        FieldViewComponents.ModuleController = ModuleController;
        FieldViewComponents.Cheerful = CheerfulComponent;
        if (CheerfulComponent is { } cheerful)
        {
            cheerful.Init();
            cheerful.MatchFieldView = Transform;
        }

        InitModules();
    }

    protected override void Update()
    {
        if (FxController.CurrentFxCount > 0)
        {
            var tick = FxController.UpdateFx();
            FieldViewComponents.Environment?.OnCurrentTickChange(tick);
            if (FxController.CurrentFxCount == 0)
            {
                _isFieldInAction = false;
                StateController.PushNextState();
            }
        }
        else if (FxController.PlayingSliceCount > 0)
        {
            FxController.ReleasePlayedSlices();
        }

        ModuleController.OnGameUpdate();
        if (Application.IsEditor && FxController.CurrentFxCount == 0)
        {
            LogUnfinishedStates();
        }
    }

    protected override void OnDestroy()
    {
        if (_isCreated)
        {
            Grid.OnRootPositionChangeAction -= OnChangeLayoutRect;
            Touch.OnSelectAction -= Selector.OnSelectCellRequest;
            Touch.OnSwapAction -= Selector.OnSwapCellRequest;
        }

        base.OnDestroy();
    }

    /// <summary>Adds the field's modules, in the order they hear every notification; none in the general view.</summary>
    protected virtual void InitModules()
    {
    }

    /// <summary>A played slice of the turn engine's log goes back to it, so that its records serve again; the view's
    /// own slices (the start picture, the closing one) are not the log's.</summary>
    private static void ReleaseToLog(LogicLoggerData slice)
    {
        if (slice.Generation != 0 && BindManager.GetInstance<IFieldGrid>() is { } board)
        {
            FieldGridLog.Release(board, slice);
        }
    }

    protected static FieldViewData RequireFieldData() =>
        FieldViewComponents.FieldData ?? throw new InvalidOperationException("The field view has not started: it has no field data yet.");

    private void LogUnfinishedStates()
    {
        foreach (var data in Layers.CacheObjectsInField.Values)
        {
            if (data.CurrentFx is { } fx)
            {
                Log.Error("Unfinished FX state for " + data.Id + " FX: " + fx + " Object: " + data.ConfigSet);
            }
        }
    }

    private InvalidOperationException MissingComponent(string name) =>
        new($"The field view on '{Name}' has no {name}: its template must set it before the view wakes.");
}
