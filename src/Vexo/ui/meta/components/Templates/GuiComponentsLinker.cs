using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Meta.Components.Templates;

/// <summary>
/// An asset-link object holding the shared components' templates in the "GuiComponents" section, for the resource
/// source to serve with the interface link.
/// </summary>
public sealed class GuiComponentsLinker : IAssetLinker
{
    private readonly IReadOnlyDictionary<string, Template> _templates;

    public GuiComponentsLinker(World world)
    {
        _templates = GuiComponentsTemplates.Register(world);
    }

    public T? GetObject<T>(string section, string name) where T : class =>
        section == GuiComponentsTemplates.Section && _templates.TryGetValue(name, out var template) ? template as T : null;

    public T[]? GetAllObject<T>(string section) where T : class
    {
        if (section != GuiComponentsTemplates.Section)
        {
            return null;
        }

        var found = _templates.Values.OfType<T>().ToArray();
        return found.Length == 0 ? null : found;
    }
}
