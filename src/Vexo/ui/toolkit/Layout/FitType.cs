namespace Vexo.Ui.Toolkit;

/// <summary>Which side of the parent <see cref="MeshScaler"/> scales by.</summary>
public enum FitType
{
    ByMaxSize = 0,
    ByMinSize = 1,
}
