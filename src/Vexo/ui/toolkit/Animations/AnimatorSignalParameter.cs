namespace Vexo.Ui.Toolkit.Animations;

/// <summary>A signal key and the trigger of the listener's animator that it sets.</summary>
public readonly record struct AnimatorSignalParameter(string SignalKey, string TriggerKey);
