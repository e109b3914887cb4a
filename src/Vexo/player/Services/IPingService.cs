namespace Vexo.Player.Services;

/// <summary>Polls the server for the player's news: a data update at once, then once a minute for the run.</summary>
public interface IPingService
{
    /// <summary>Starts the polling; the first map's opening calls it once per run.</summary>
    void Initialize();
}
