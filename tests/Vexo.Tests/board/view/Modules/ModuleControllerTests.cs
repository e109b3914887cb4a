/*
 * Checks that the module controller passes events on in registration order and finds modules by
 * type. The test modules write their name and the event into one shared list, so the order of its
 * entries is the order of the calls.
 */
using Vexo.Board.View.Layers;
using Vexo.Board.View.Modules;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Xunit;

namespace Vexo.Tests.Board.View.Modules;

public sealed class ModuleControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _heard = new();
    private readonly ModuleController _modules;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the first scene
    /// object is created.
    /// </summary>
    public ModuleControllerTests() => _modules = new ModuleController(new SceneObject("layers").AddComponent<LayerControlComponent>());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Events_ReachTheModulesInRegistrationOrder()
    {
        _modules.AddModule(new Hearing("first", _heard));
        // The module of another type stands in the middle, so grouping the modules by type would
        // change the recorded order and fail.
        _modules.AddModule(new Swapping("second", _heard));
        _modules.AddModule(new Hearing("third", _heard));

        _modules.Reset();
        _modules.OnGameUpdate();

        Assert.Equal(["first:Reset", "second:Reset", "third:Reset", "first:Update", "second:Update", "third:Update"], _heard);
    }

    [Fact]
    public void LookUps_GiveTheEarliestModuleOfAKind_AndNullWhereNoneIs()
    {
        var swapping = new Swapping("a", _heard);
        _modules.AddModule(new Hearing("h", _heard));
        _modules.AddModule(swapping);
        _modules.AddModule(new Swapping("b", _heard));

        Assert.Same(swapping, _modules.GetModule<ISwappable>());
        Assert.Equal(2, _modules.GetModules<ISwappable>()!.Count);
        // A look-up of several modules with no match gives null, not an empty list, so callers
        // have to check for it.
        Assert.Null(_modules.GetModules<IDisposable>());
        Assert.Null(_modules.GetModule<IDisposable>());
    }

    private class Hearing(string name, List<string> heard) : AbstractModule
    {
        public override void Reset() => heard.Add(name + ":Reset");

        public override void OnUpdate() => heard.Add(name + ":Update");
    }

    /// <summary>
    /// Inherits both recording overrides and adds just the interface that the look-ups ask for.
    /// </summary>
    private sealed class Swapping(string name, List<string> heard) : Hearing(name, heard), ISwappable;
}
