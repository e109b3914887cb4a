using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model;
using Vexo.Board.View;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Signals.Board;
using Vexo.Signals.Level;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the level screen: the board as built (a tile per cell, a disc per piece in its colour), the
/// level, moves, score and goals, and Win, Lose and Exit in place of play. Like the real screen it builds the board
/// when the field opens and plays the loss by handing on to the lose window. Its owner replaces it.
/// </summary>
public sealed partial class GameView : ViewBase
{
    /// <summary>The side of a cell, in canvas pixels.</summary>
    public const float CellSize = 56f;

    /// <summary>The centre of the board, from the centre of the screen.</summary>
    public static readonly Vector2 BoardCentre = new(0, 20);

    private readonly List<SceneObject> _cells = new();
    private string _shown = string.Empty;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public InitFieldModelSignal InitFieldModelSignal { get; set; } = null!;

    [Inject]
    public LevelCompletedSignal LevelCompletedSignal { get; set; } = null!;

    [Inject]
    public LevelExitClickSignal LevelExitClickSignal { get; set; } = null!;

    [Inject]
    public ShowLevelLoseSignal ShowLevelLoseSignal { get; set; } = null!;

    public RectTransform? Board { get; set; }

    public LocaleLabel? Info { get; set; }

    public LocaleLabel? Goals { get; set; }

    public Button? WinButton { get; set; }

    public Button? LoseButton { get; set; }

    public Button? ExitButton { get; set; }

    /// <summary>The cells drawn, each with its tile and the disc of its piece, if any.</summary>
    public IReadOnlyList<SceneObject> Cells => _cells;

    protected override void Start()
    {
        base.Start();
        Dispatcher.AddListener(FieldEnvironmentEvents.OpenField, OnOpenField);
        Dispatcher.AddListener(AppEnum.ShowLevelFailResult, OnShowLevelFailResult);
        WinButton?.OnClick.AddListener(() => WhenPlaying(() => LevelCompletedSignal.Dispatch(FieldStepResult.Win)));
        LoseButton?.OnClick.AddListener(() => WhenPlaying(() => LevelCompletedSignal.Dispatch(FieldStepResult.Lose)));
        ExitButton?.OnClick.AddListener(() => WhenPlaying(LevelExitClickSignal.Dispatch));
        DrawBoard();
    }

    protected override void Update()
    {
        base.Update();
        ShowInfo();
    }

    protected override void OnDestroy()
    {
        Dispatcher?.RemoveListener(FieldEnvironmentEvents.OpenField, OnOpenField);
        Dispatcher?.RemoveListener(AppEnum.ShowLevelFailResult, OnShowLevelFailResult);
        base.OnDestroy();
    }

    // As the real field does: opening the field builds the level's board afresh (a restart plays a new board), and
    // only then is the screen played on.
    private void OnOpenField()
    {
        InitFieldModelSignal.Dispatch();
        DrawBoard();
        Activate();
    }

    // The screen is shown inactive until its field opens, and again while a level's end plays out.
    private void WhenPlaying(Action act)
    {
        if (!IsDeactivated && !IsRemoving)
        {
            act();
        }
    }

    // The real screen plays the loss and closes the field first; here there is nothing to play.
    private void OnShowLevelFailResult() => ShowLevelLoseSignal.Dispatch();

    private void ShowInfo()
    {
        var s = LevelSessionModel;
        var text = string.Format(CultureInfo.InvariantCulture, "Level {0}   Moves {1}   Score {2}", s.LevelName, (int)s.MovesLeft, (int)s.Score);
        if (text != _shown && Info is not null)
        {
            _shown = text;
            Info.Text = text;
            if (Goals is not null)
            {
                Goals.Text = string.Join("   ", s.CurrentQuestItems.Select(q =>
                    string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", q.Type == ObjectType.None ? q.Color : q.Type, (int)q.CollectedCount, (int)q.TotalCount)));
            }
        }
    }

    /// <summary>Draws the board model as it is now: one tile per cell and one disc per coloured piece.</summary>
    public void DrawBoard()
    {
        foreach (var cell in _cells)
        {
            EngineObject.Destroy(cell);
        }

        _cells.Clear();
        if (Board is null || BindManager.GetInstance<IMatch3LogicData>()?.FieldGridModel is not { } grid || grid.Width == 0)
        {
            return;
        }

        foreach (var (point, objects) in grid.SortedMainFieldObjects)
        {
            if (objects.Count == 0)
            {
                continue;
            }

            var centre = CellCentre(point, grid.MinDownLeftPoint, grid.MaxTopRightPoint);
            var cell = StandInLayout.Centred(CellName(point), Board, centre, new Vector2(CellSize - 2, CellSize - 2));
            StandInLayout.Fill(cell, (point.x + point.y) % 2 == 0 ? TileColor : TileDarkColor);
            if (objects.FirstOrDefault(o => PieceColors.ContainsKey(o.InfoParameters.Color)) is { } piece)
            {
                var disc = StandInLayout.Centred("Piece", cell, Vector2.Zero, new Vector2(CellSize - 14, CellSize - 14));
                var image = StandInLayout.Fill(disc, PieceColors[piece.InfoParameters.Color]);
                image.Sprite = Disc;
            }

            _cells.Add(cell.SceneObject);
        }
    }

    /// <summary>The name of a cell's object under the board.</summary>
    public static string CellName(Point point) => string.Format(CultureInfo.InvariantCulture, "Cell {0},{1}", point.x, point.y);

    /// <summary>Where a cell of a board with these bounds is drawn, from the screen's centre, in canvas pixels (y up).</summary>
    public static Vector2 CellCentre(Point point, Point min, Point max) => BoardCentre + new Vector2(
        (point.x - ((min.x + max.x) / 2f)) * CellSize,
        (point.y - ((min.y + max.y) / 2f)) * CellSize);
}
