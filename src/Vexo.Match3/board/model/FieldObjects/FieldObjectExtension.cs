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

        return IsArmedAt(trigger.ArmedCount, fieldObject.InfoParameters.CurrentLevel);
    }

    /// <summary>Whether a piece of the level with the armed count is armed (see <see cref="IsArmed"/>).</summary>
    internal static bool IsArmedAt(int armedCount, int level) => level == 0 ? armedCount > 0 : armedCount >= level;
}
