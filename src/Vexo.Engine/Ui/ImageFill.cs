namespace Vexo.Engine.Ui;

/// <summary>How a filled image reveals its sprite: the method, the share shown (0..1), the turn of a radial fill
/// and where the fill starts (a value of the origin enumeration of the method).</summary>
public readonly record struct ImageFill(FillMethod Method, float Amount, bool Clockwise, int Origin);
