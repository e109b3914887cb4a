using Vexo.App.Names;
using Vexo.Core.Resources;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Meta.Components;

/// <summary>Places the shared resource bar inside the window that carries it, showing only the bars it enables.</summary>
public sealed class ResourseBarLinker : Component
{
    /// <summary>The template of the bar in the shared components' section.</summary>
    public const string TemplateName = "ResourcesBar";

    [NotCloned]
    private ResourcesBar? _resourcesBar;

    public bool EnableDiamonds { get; set; } = true;

    public bool EnableGolds { get; set; } = true;

    public bool EnableLifes { get; set; } = true;

    /// <summary>The placed bar, once the linker has started.</summary>
    public ResourcesBar? Bar => _resourcesBar;

    protected override void Start()
    {
        var template = ResourcesCache.GetObjectByComponent<ResourcesBar>(AssetsNames.GuiComponentsSection, TemplateName);
        if (template is null)
        {
            return;
        }

        var copy = SceneObject.Instantiate(template.SceneObject, Transform, worldPositionStays: false);
        _resourcesBar = copy.GetComponent<ResourcesBar>()!;
        _resourcesBar.DiamondsBar?.SceneObject.SetActive(EnableDiamonds);
        _resourcesBar.GoldBar?.SceneObject.SetActive(EnableGolds);
        _resourcesBar.LifeBar?.SceneObject.SetActive(EnableLifes);
    }
}
