using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>The options of a tutorial overlay; every field may be left empty.</summary>
public sealed class TutorialArgs
{
    /// <summary>The centre of the blackout's hole, a screen point.</summary>
    public Vector3 Target { get; set; }

    /// <summary>The text's localisation key; empty keeps the template's.</summary>
    public string? TextKey { get; set; }

    /// <summary>The values of the text's placeholders.</summary>
    public object[]? KeyOptions { get; set; }

    /// <summary>The real button lifted above the blackout; pressing it closes the overlay.</summary>
    public Button? HitButton { get; set; }

    /// <summary>What is lifted; empty lifts the hit button itself.</summary>
    public SceneObject? ForegroundObject { get; set; }
}
