/*
 * Sets up the locator so that tests build pieces with a real factory. The fixture's bindings come
 * first, because the factory binding made afterwards has to take the place of the fixture's own.
 * The factory is resolved once its companions are bound. The locator is static, so disposing one
 * scope clears it for any other still open.
 */
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;

namespace Vexo.Match3.Tests.Board.Levels.Factory;

/// <summary>The board's bindings with a real factory (the game's, or the base one) in place of the test factory.</summary>
internal sealed class FactoryScope : IDisposable
{
    public FactoryScope(bool isBaseFactory = false)
    {
        BoardFixture.BindAll();
        if (isBaseFactory)
        {
            BindManager.Bind<IFieldObjectFactory>().To<FieldObjectFactory>().ToSingleton();
        }
        else
        {
            BindManager.Bind<IFieldObjectFactory>().To<FieldObjectFactoryVexo>().ToSingleton();
        }

        BindManager.Bind<IManeuverParameters>().To<ManeuverParameters>();
        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
        Factory = (FieldObjectFactory)BindManager.GetInstance<IFieldObjectFactory>()!;
    }

    public FieldObjectFactory Factory { get; }

    public void Dispose() => BindManager.Reset();
}
