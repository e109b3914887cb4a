using Vexo.App.Names;
using Vexo.Core.Resources;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Level;

/// <summary>The shared components the level windows place in themselves, from the "GuiComponents" section.</summary>
public static class LevelWindowLinks
{
    public const string QuestItem = "QuestItem";
    public const string Leaderboard = "Leaderboard";

    /// <summary>A copy of that component under the parent, or null (logged) when the section lacks it.</summary>
    public static SceneObject? Instantiate(string name, Transform parent)
    {
        if (ResourcesCache.GetObject<Template>(AssetsNames.GuiComponentsSection, name) is not { } template)
        {
            Vexo.Core.Log.Error("The component " + name + " is missing from " + AssetsNames.GuiComponentsSection + ".");
            return null;
        }

        return template.Instantiate(parent);
    }
}
