using Vexo.App.Names;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>A scripted tutorial: it knows where its overlay's hole and lifted button are and how the overlay fits
/// into its caller's sequence.</summary>
public interface ITutorial
{
    TutorialEnum TutorialId { get; }

    /// <summary>Starts the tutorial; by convention the first argument is the caller's action queue.</summary>
    void Execute(object?[] tutorialArgs);
}
