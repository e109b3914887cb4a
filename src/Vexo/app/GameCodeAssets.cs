using Vexo.App.Names;
using Vexo.Content.Packed;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.App;

/// <summary>
/// The assets of the packed links that the game makes in code: view templates by view id (the world's template
/// library), the shared interface components' templates, and font assets by name.
/// </summary>
public sealed class GameCodeAssets : IPackedCodeAssets
{
    private readonly World _world;
    private IReadOnlyDictionary<string, Template>? _components;

    public GameCodeAssets(World world)
    {
        _world = world;
    }

    private IReadOnlyDictionary<string, Template> Components => _components ??= GuiComponentsTemplates.Register(_world);

    public object? Get(string section, string name) => section switch
    {
        ViewManager.DefaultSection => _world.Templates.TryGet(name, out var template) ? template : null,
        GuiComponentsTemplates.Section => Components.GetValueOrDefault(name)
            ?? (name == SpinnerUtils.SpinnerName && _world.Templates.TryGet(name, out var spinner) ? spinner : null),
        AssetsNames.FontsSection => new FontAsset(name),
        _ => null,
    };

    public IEnumerable<object> All(string section) => section == GuiComponentsTemplates.Section ? Components.Values : [];
}
