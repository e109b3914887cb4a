namespace Vexo.Board.View.Cheers;

/// <summary>Shows a cheerful message over the board.</summary>
public interface ICheerfulComponent
{
    /// <summary>Shows the message of the localisation key; the callback runs when it ends.</summary>
    void Play(string key, bool isLevelComplete, Action? callback);
}
