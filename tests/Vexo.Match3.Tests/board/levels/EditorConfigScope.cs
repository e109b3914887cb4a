using Vexo.Board.Levels.EditorConfig;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Levels;

/// <summary>Binds the game's editor configuration in the board locator for one test and clears the locator after.</summary>
internal sealed class EditorConfigScope : IDisposable
{
    public EditorConfigScope()
    {
        BindManager.Reset();
        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
    }

    public void Dispose() => BindManager.Reset();
}
