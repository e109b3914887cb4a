namespace Vexo.App.StandIns;

// Stands in for the board view's coordinates model until its own code exists; its owner replaces this file.
public interface IVisualCoodinatesModel;

public sealed class VisualCoordinateModel : IVisualCoodinatesModel;
