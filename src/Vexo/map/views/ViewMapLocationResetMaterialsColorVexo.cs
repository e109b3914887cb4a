namespace Vexo.Map.Views;

/// <summary>Sets the colour property of groups of materials back to each group's colour when its view is initialised.</summary>
public sealed class ViewMapLocationResetMaterialsColorVexo : LibraryTools.ViewBase
{
    public List<ResetColorMaterialsGroup?> MaterialGroups { get; set; } = new();

    public override void InitView()
    {
        base.InitView();
        foreach (var group in MaterialGroups)
        {
            if (group is null || string.IsNullOrEmpty(group.ColorPropertyName) || group.Materials.Count == 0)
            {
                continue;
            }

            foreach (var material in group.Materials)
            {
                material?.SetColor(group.ColorPropertyName, group.TargetColor);
            }
        }
    }
}
