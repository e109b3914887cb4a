namespace Vexo.Signals.Social;

/// <summary>The options of the lives-exchange window: ask friends for lives or send them lives.</summary>
public class ExchangeLivesArgs
{
    public enum States
    {
        Ask = 0,
        Send = 1,
    }

    public States CurrentState { get; set; }
}
