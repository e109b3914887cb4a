namespace Vexo.Core.Actions;

/// <summary>Whether a lazy action may run now.</summary>
public delegate bool Condition();
