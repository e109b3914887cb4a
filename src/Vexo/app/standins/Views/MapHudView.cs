using System.Globalization;
using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Map;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Signals.Level;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the map's head-up display: a button per level of the current map, each selecting its level (the
/// ones not open yet are dimmed). Once shown it lets the start-up windows come, as the map does when its opening
/// move has ended. Its owner replaces it.
/// </summary>
public sealed class MapHudView : ViewBase
{
    public const int Columns = 4;
    public static readonly Vector2 ButtonSize = new(100, 64);
    public static readonly Color OpenColor = Color.FromBytes(64, 150, 84);
    public static readonly Color ClosedColor = Color.FromBytes(70, 82, 74);

    private readonly List<(int Level, Button Button)> _buttons = new();

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public SelectLevelSignal SelectLevelSignal { get; set; } = null!;

    [Inject]
    public ShowStartupModalsSignal ShowStartupModalsSignal { get; set; } = null!;

    /// <summary>The level buttons, by level, in level order.</summary>
    public IReadOnlyList<(int Level, Button Button)> LevelButtons => _buttons;

    protected override void Start()
    {
        base.Start();
        var stages = MapModel.CurrentMap.Stages;
        if (stages.Count > 0)
        {
            AddButtons(stages[0].FirstLevel, stages[^1].LastLevel);
        }

        ShowStartupModalsSignal.Dispatch();
    }

    private void AddButtons(int first, int last)
    {
        var rect = SceneObject.GetComponent<RectTransform>()!;
        var rows = ((last - first) / Columns) + 1;
        for (var level = first; level <= last; level++)
        {
            var index = level - first;
            var position = new Vector2(((index % Columns) - ((Columns - 1) / 2f)) * (ButtonSize.X + 16),
                (((rows - 1) / 2f) - (index / Columns)) * (ButtonSize.Y + 14));
            var text = level.ToString(CultureInfo.InvariantCulture);
            var button = StandInLayout.Button(rect, "Level " + text, string.Empty, position,
                level <= PlayerModel.LastOpenedLevelId ? OpenColor : ClosedColor, ButtonSize);
            button.SceneObject.GetComponentInChildren<LocaleLabel>()!.Text = text;
            var selected = level;
            button.OnClick.AddListener(() => SelectLevelSignal.Dispatch(selected));
            _buttons.Add((level, button));
        }
    }

    internal static SceneObject Build()
    {
        var root = StandInLayout.Stretched(ViewNames.MapHudView);
        root.SceneObject.AddComponent<MapHudView>();
        return root.SceneObject;
    }
}
