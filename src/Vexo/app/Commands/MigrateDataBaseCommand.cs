using TarviskCore.Net.DataBase;
using Vexo.Analytics.Service;
using Vexo.App.Startup;
using Vexo.Commands.Migrations;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Engine.Ioc;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 8: runs, in order, every migration the database has not recorded yet. The database has applied the
/// first N migrations when its migrations table holds N rows. A migration that fails is rolled back and fails the
/// chain, as does a table that cannot be counted.
/// </summary>
public sealed class MigrateDataBaseCommand : Command, IDatabaseStep
{
    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    /// <summary>The migrations in order; a new one goes at the end.</summary>
    public IReadOnlyList<BaseAction> Migrations { get; } = [new Migration01()];

    public override void Execute()
    {
        Retain();
        var runner = SQLRunner.GetInstance();
        var applied = 0;
        runner.AsyncCall(
            () => applied = runner.Connection!.Table<MigrationsTable>().Count(),
            () => Continue(() =>
            {
                var pending = Migrations.Count - applied;
                if (pending < 1)
                {
                    MegrationDone();
                }
                else
                {
                    Migrate(Migrations.Count - pending);
                }
            }),
            () =>
            {
                Log.Error("The applied migrations cannot be counted.");
                Fail();
            });
    }

    public void Migrate(int first)
    {
        var queue = new ActionQueue();
        for (var i = first; i < Migrations.Count; i++)
        {
            queue.AddAction(Migrations[i]);
        }

        queue.InvokeMethod(() => Continue(MegrationDone));
        queue.Start(error =>
        {
            Log.Error("A database migration failed: " + error);
            Fail();
        });
    }

    public void MegrationDone()
    {
        Analytics.LoadingStep(5);
        Release();
    }
}
