using TarviskCore.Gui.Components.List;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>The abilities bar: the characters' abilities paid in gold per use, with their prices.</summary>
public sealed class LevelCharactersList : StaticList<BoosterSettingsData, LevelCharacterItem>
{
    /// <summary>When the first cell appears and the pause before each next one, in real seconds.</summary>
    public float StartDelay { get; set; }

    public float Delay { get; set; }

    /// <summary>The cells appear from the last to the first, the last one pause after the start.</summary>
    public void ShowWithDelay()
    {
        var count = Items.Count;
        for (var i = 0; i < count; i++)
        {
            Items[i].ShowWithDelay(StartDelay + ((count - i) * Delay));
        }
    }
}
