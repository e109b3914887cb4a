namespace Vexo.Board.View;

/// <summary>The field's event keys on the context's event dispatcher; a request is answered by its end event.</summary>
public enum FieldEnvironmentEvents
{
    BonusForStart = 0,
    FinalizeEnd = 1,
    FinalizeStart = 2,
    Restart = 3,
    CloseFieldStart = 4,
    CloseFieldEnd = 5,
    OpenField = 6,
    SetBooster = 7,
    UseBooster = 8,
    BoosterStart = 9,
    BoosterFailed = 10,
    SetLock = 11,
    StepEnd = 12,
    StepStart = 13,
    Dispose = 14,
    FxStart = 15,
    FieldFxStart = 16,
}
