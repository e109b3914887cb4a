using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Levels.Factory;

/// <summary>This game's factory: its regular pieces never take Green, and its area bomb is a two-stage round blast.</summary>
public sealed class FieldObjectFactoryVexo : FieldObjectFactory
{
    /// <summary>Orange, Purple, Red, Yellow, Blue, Pink and Brown.</summary>
    private const ObjectColor GameColors = (ObjectColor)508;

    // The changes below depend on the type alone.
    protected override bool IsPlainBuildRepeatable => true;

    public override IFieldObject CreateObject(ObjectType type, FOFSettings settings)
    {
        var fieldObject = base.CreateObject(type, settings);
        switch (type)
        {
            case ObjectType.BaseRegular:
            case ObjectType.TierRegular:
                fieldObject.InfoParameters.PossibleColors = GameColors;
                break;
            case ObjectType.AreaBomb:
                AddTrigger(
                    fieldObject,
                    TriggerConditionMask.Match | TriggerConditionMask.Blast,
                    true,
                    ObjectDetonationType.ImmediatelyDetonation | ObjectDetonationType.LastDetonation,
                    false,
                    false);
                AddDestructionShape(fieldObject, FieldUpdateSettings.Default, new DestructionSettings(DestructionShape.Round, 1));
                fieldObject.InfoParameters.CurrentLevel = 2;
                break;
        }

        return fieldObject;
    }
}
