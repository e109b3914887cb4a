namespace Vexo.Net.Push;

/// <summary>
/// Runs one handler call of the per-frame pump. A handler that throws costs only its own call: the rest of the
/// batch, the other subscribers and the frame's statistics result still run.
/// </summary>
internal static class HandlerGuard
{
    public const string Prefix = "Exception in the NetManager: ";

    public static void Run(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Vexo.Core.Log.Error(Prefix + e);
        }
    }
}
