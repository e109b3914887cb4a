using Vexo.App.Names;
using Vexo.Content.Packed;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.App;

/// <summary>
/// The assets of the packed links that the game makes in code: view templates by view id (the world's template
/// library), the shared interface components' templates, font assets by name, and the map's content.
/// </summary>
public sealed class GameCodeAssets : IPackedCodeAssets
{
    private readonly World _world;
    private readonly IAssetLinker? _map;
    private IReadOnlyDictionary<string, Template>? _components;

    public GameCodeAssets(World world, IAssetLinker? map = null)
    {
        _world = world;
        _map = map;
    }

    private IReadOnlyDictionary<string, Template> Components => _components ??= GuiComponentsTemplates.Register(_world);

    public object? Get(string section, string name) => Shared(section, name) ?? _map?.GetObject<object>(section, name);

    private object? Shared(string section, string name) => section switch
    {
        ViewManager.DefaultSection => _world.Templates.TryGet(name, out var template) ? template : null,
        GuiComponentsTemplates.Section => Components.GetValueOrDefault(name),
        AssetsNames.FontsSection => new FontAsset(name),
        _ => null,
    };

    public IEnumerable<object> All(string section) => section == GuiComponentsTemplates.Section ? Components.Values : [];
}
