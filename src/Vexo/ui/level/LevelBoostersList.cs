using TarviskCore.Gui.Components.List;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>The boosters bar: the player's gem-bought boosters with their stock.</summary>
public sealed class LevelBoostersList : StaticList<BoosterData, LevelBoosterItem>
{
    /// <summary>When the first cell appears and the pause before each next one, in real seconds.</summary>
    public float StartDelay { get; set; }

    public float Delay { get; set; }

    /// <summary>The cells appear from the first to the last.</summary>
    public void ShowWithDelay()
    {
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].ShowWithDelay(StartDelay + (i * Delay));
        }
    }
}
