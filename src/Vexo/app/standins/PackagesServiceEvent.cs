namespace Vexo.App.StandIns;

// Stands in for the bank packages' events until the shop services exist; their owner replaces this file.
public enum PackagesServiceEvent
{
    /// <summary>Raised on the context dispatcher, without payload, so that the bank packages are chosen again.</summary>
    ChangeSegment = 4,
}
