using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Level;

/// <summary>One look of a medal: its object, and the coin, puzzle piece and number it may show (copied with the
/// medal).</summary>
[Serializable]
public sealed class LevelMedalsState
{
    public SceneObject? Content { get; set; }

    public LevelMedalsCoin? CoinReward { get; set; }

    public Image? PuzzleIcon { get; set; }

    public Label? CountText { get; set; }
}
