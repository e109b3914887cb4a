using Vexo.Engine.Scene;

namespace Vexo.Board.View.Objects;

/// <summary>The three birds' animation: each bird (a child node named "Bird…", in order) carries one bomb.</summary>
public sealed class ThreeBirdsBoosterView : BoosterFxView
{
    /// <summary>The name every bird node starts with.</summary>
    public const string BirdPrefix = "Bird";

    /// <summary>The birds' nodes, one per bomb the booster drops.</summary>
    public IReadOnlyList<Transform> Birds =>
        Transform.Children.Where(static c => c.SceneObject.Name.StartsWith(BirdPrefix, StringComparison.Ordinal)).ToArray();
}
