namespace Vexo.Board.Model.FieldObjects;

public static class FieldObjectExtension
{
    /// <summary>Whether the piece is armed: false without a trigger-target part; for level 0, armed count above 0;
    /// otherwise armed count at least the level.</summary>
    public static bool IsArmed(this IFieldObject fieldObject)
    {
        var trigger = fieldObject.TriggerTargetParameters;
        if (trigger is null)
        {
            return false;
        }

        var level = fieldObject.InfoParameters.CurrentLevel;
        return level == 0 ? trigger.ArmedCount > 0 : trigger.ArmedCount >= level;
    }
}
