namespace Vexo.Ui.Toolkit.Animations;

/// <summary>One weighted choice of a <see cref="RandomTransitionState"/>: a state to go to, or a trigger to set.</summary>
public readonly record struct PosibilitiesStruct(string Name, int Possibility, bool IsTrigger = false);
