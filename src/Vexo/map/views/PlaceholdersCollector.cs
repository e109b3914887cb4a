using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>An authoring aid above a group of placeholders: numbers them in hierarchy order from <see cref="StartingLevelId"/>.</summary>
public sealed class PlaceholdersCollector : Component
{
    public int StartingLevelId { get; set; }

    /// <summary>The last number given.</summary>
    public int LastLevelId { get; set; }

    /// <summary>What the authoring editor does whenever the collector is validated.</summary>
    public void Validate()
    {
        var placeholders = GetComponentsInChildren<ViewLevelButtonPlaceholder>(includeInactive: true);
        for (var i = 0; i < placeholders.Count; i++)
        {
            placeholders[i].LevelId = StartingLevelId + i;
        }

        LastLevelId = StartingLevelId + placeholders.Count - 1;
    }
}
