/*
 * Builds one map's container of level placeholders and the stones of the path between them. The
 * placeholders must all exist before the collector validates them, and the view collects them only
 * after that. The stones are plain sprites that neither component is given.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Map.Views;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Map.Content;

/// <summary>The level-button container of one map: a placeholder per level along the map's path, numbered as the
/// authoring aid numbers them, with stepping stones between neighbours.</summary>
internal static class LevelsTemplate
{
    /// <summary>
    /// Far below the gate's 5 and the buttons' 9 and up, so the stones stay under both.
    /// </summary>
    public const int PathOrder = -50;

    private const int StonesBetweenLevels = 2;

    public static SceneObject Build(MapKit kit, MapLayout layout)
    {
        var root = new SceneObject(MapViewFactory.LevelsBlueprintName);
        var view = root.AddComponent<MapLevelButtonsView>();
        var group = new SceneObject("Placeholders", root.Transform);
        var collector = group.AddComponent<PlaceholdersCollector>();
        collector.StartingLevelId = layout.FirstLevel;
        var levels = layout.Levels;
        for (var i = 0; i < levels.Count; i++)
        {
            var placeholder = new SceneObject("Placeholder " + i, group.Transform);
            placeholder.Transform.LocalPosition = levels[i];
            placeholder.AddComponent<ViewLevelButtonPlaceholder>();
        }

        // What the authoring editor's validation hooks would do.
        collector.Validate();
        view.CollectPlaceholders();

        var path = new SceneObject("Path", root.Transform);
        var stone = kit.Sprite(Names.PathDot);
        // Starts at the second level and looks back, so a map with one level or none gets no
        // stones, and five levels get eight.
        for (var i = 1; i < levels.Count; i++)
        {
            for (var s = 1; s <= StonesBetweenLevels; s++)
            {
                // The 1f makes this a float division: two stones stand at 1/3 and 2/3 of the way,
                // clear of both levels.
                var t = s / (StonesBetweenLevels + 1f);
                var dot = new SceneObject("Stone", path.Transform);
                // Raised by 0.01 and turned 90° about x, so each stone lies flat just above the
                // line between the levels.
                dot.Transform.LocalPosition = Vector3.Lerp(levels[i - 1], levels[i], t) + new Vector3(0f, 0.01f, 0f);
                dot.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                var renderer = dot.AddComponent<SpriteRenderer>();
                renderer.Sprite = stone;
                renderer.SortingOrder = PathOrder;
            }
        }

        return root;
    }
}
