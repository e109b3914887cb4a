using TarviskCore.Net.DataBase;
using Vexo.Analytics.Service;
using Vexo.App.Device;
using Vexo.App.Startup;
using Vexo.Core;
using Vexo.Engine.Device;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 7: opens (or creates) the player's encrypted database, keyed by the installation's id, and queues
/// the creation of the missing tables; every later database call runs behind it on the same worker. A database
/// that cannot be opened, or a key that cannot be read, fails the chain.
/// </summary>
public sealed class CreateDataBaseCommand : Command, IDatabaseStep
{
    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        var folder = FileUtils.GetPersistandPath();
        if (folder.Length == 0)
        {
            Log.Error("The database cannot be opened: there is no persistent folder.");
            Fail();
            return;
        }

        string key;
        try
        {
            key = DeviceCapabilities.DeviceId;
        }
        catch (DeviceIdException)
        {
            // Logged where it was found; a new key would orphan the saved progress.
            Fail();
            return;
        }

        SQLRunner.GetInstance().AsyncConnect(DatabaseTables.PathIn(folder), key, () => Continue(OnConnectSuccess), OnConnectFail);
    }

    public void OnConnectSuccess()
    {
        var runner = SQLRunner.GetInstance();
        runner.AsyncCall(() => DatabaseTables.CreateAll(runner.Connection!));
        // The pairings are read by the rows' copies, none of which comes before the database's own answers (queued
        // after this); built on its worker, the member expressions' first use (~7 ms) leaves the main thread.
        runner.AsyncCall(MapObjects);
        Analytics.LoadingStep(4);
        Release();
    }

    public void OnConnectFail() => Fail();

    /// <summary>The pairings of row and record members whose names differ.</summary>
    public static void MapObjects() => PlayerTableMappings.Register();
}
