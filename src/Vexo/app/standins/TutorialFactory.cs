namespace Vexo.App.StandIns;

// Stands in for the tutorial factory until its own code exists; its owner replaces this file.
public sealed class TutorialFactory;
