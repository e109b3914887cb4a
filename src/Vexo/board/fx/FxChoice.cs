namespace Vexo.Board.Fx;

/// <summary>The effect class chosen for a group and the ordering flags the factory sets on it (null: left as the class sets it).</summary>
public readonly record struct FxChoice(
    FxClass Class,
    int? GroupIndex = null,
    bool IsExecuteOnlySingle = false,
    bool IsLockEffects = false,
    bool AllowMove = false)
{
    public static readonly FxChoice Default = new(FxClass.FxDefault);

    public static implicit operator FxChoice(FxClass fxClass) => new(fxClass);
}
