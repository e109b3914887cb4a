using Vexo.Board.Logic.Building;
using Vexo.Engine.Ioc;

namespace Vexo.App.Config;

/// <summary>The board's configuration: the turn engine, its parts and the board model in the board's own locator.</summary>
public sealed class VexoMatch3Config : IConfig
{
    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject]
    public ICommandBinder CommandBinder { get; set; } = null!;

    public void Configure() => Match3Composition.Bind();
}
