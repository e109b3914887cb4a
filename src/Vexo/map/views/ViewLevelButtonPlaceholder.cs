using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>An authored position of one level's button.</summary>
public sealed class ViewLevelButtonPlaceholder : Component
{
    public int LevelId { get; set; }
}
