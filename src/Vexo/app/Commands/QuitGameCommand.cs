using TarviskCore.Net.DataBase;
using Vexo.Engine.Ioc;
using Vexo.Net.Service;

namespace Vexo.Commands;

/// <summary>At quit: ends the network client and closes the database once the work queued on it has run.</summary>
public sealed class QuitGameCommand : Command
{
    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    public override void Execute()
    {
        NetworkService.NetManager?.Dispose();
        var runner = SQLRunner.GetInstance();
        if (runner.Connection is not null)
        {
            runner.Close();
        }
    }
}
