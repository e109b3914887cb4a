namespace Vexo.Ui.Level;

/// <summary>A cell of the boosters or abilities bar as the level screen drives it.</summary>
public interface IBoosterCell
{
    /// <summary>Whether the cell shows the free state of the booster that the level unlocks.</summary>
    bool FreeMode { get; set; }

    /// <summary>Plays the cell's appearance after that many real seconds.</summary>
    void ShowWithDelay(float delay);
}
