namespace Vexo.Ui.Level;

/// <summary>A loading progress report.</summary>
public sealed record LoadingData(int Current, int Total);
