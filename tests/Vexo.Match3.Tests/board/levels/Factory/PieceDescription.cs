/*
 * Turns a piece into a number and two strings that the factory tests compare with literal table
 * values. The three public methods are independent and only read the piece: one sums its
 * switched-on states, one names the optional parts present, and one condenses the trigger part.
 * Their output format is a contract with those tables, so changing an order, separator or name
 * here means changing the expected rows too.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;

namespace Vexo.Match3.Tests.Board.Levels.Factory;

/// <summary>A piece reduced to the values its recipe decides, so a table row can state them and a failure shows them.</summary>
internal static class PieceDescription
{
    public static int StateMask(IFieldObject piece)
    {
        var s = piece.StateParameters;
        (IStateParameter State, FieldObjectFactory.StateFlag Flag)[] states =
        [
            (s.IsShuffleTypeGroup, FieldObjectFactory.StateFlag.Shuffle),
            (s.IsCanBeConvertedToBonus, FieldObjectFactory.StateFlag.BonusConvert),
            (s.IsUseColorForMatch, FieldObjectFactory.StateFlag.ColorForMatch),
            (s.IsCanSwap, FieldObjectFactory.StateFlag.CanSwap),
            (s.IsPreventExplosion, FieldObjectFactory.StateFlag.StopExplosion),
            (s.IsHideOtherColors, FieldObjectFactory.StateFlag.HideOtherColors),
            (s.IsHideOtherTypes, FieldObjectFactory.StateFlag.HideOtherTypes),
            (s.IsArmedForEndBonus, FieldObjectFactory.StateFlag.ArmedOnEnd),
            (s.IsPlaceholder, FieldObjectFactory.StateFlag.Placeholder),
            (s.IsTargetBombHelpForMove, FieldObjectFactory.StateFlag.TargetBombHelpForMove),
            (s.IsConveyorCanMove, FieldObjectFactory.StateFlag.ConveyorCanMove),
            (s.IsConveyorSkip, FieldObjectFactory.StateFlag.ConveyorSkip),
        ];
        // A state counts only when both its default and its current value are on, so one that is
        // merely switched on for now adds nothing. Each flag appears once in the list, so for
        // separate bits the sum equals an OR.
        return states.Where(x => x.State.Default && x.State.Current).Sum(x => (int)x.Flag);
    }

    /// <summary>The optional parts the piece has, in the piece's slot order.</summary>
    public static string Slots(IFieldObject p)
    {
        (object? Part, string Name)[] slots =
        [
            (p.ShuffleParameters, "Shuffle"), (p.PortalParameters, "Portal"), (p.MoveableParameters, "Moveable"),
            (p.TriggerTargetParameters, "Trigger"), (p.ManeuverParameters, "Maneuver"), (p.GeneratorParameters, "Generator"),
            (p.TransformerParameters, "Transformer"), (p.RemoverParameters, "Remover"), (p.GrabberParameters, "Grabber"),
            (p.ExterminatorParameters, "Exterminator"), (p.ObstacleParameters, "Obstacle"), (p.VirusParameters, "Virus"),
            (p.ConditionOverrideParameters, "ConditionOverride"), (p.ShapeParameters, "Shape"),
            (p.FlowerbedParameters, "Flowerbed"), (p.RememberParameters, "Remember"), (p.HiddenObjectParameters, "HiddenObject"),
            (p.TimerParameters, "Timer"), (p.ActionParameters, "Action"),
        ];
        // A piece without optional parts gives an empty string. A part missing from the list above
        // would go unnoticed by the tests.
        return string.Join(",", slots.Where(s => s.Part is not null).Select(s => s.Name));
    }

    /// <summary>Condition/fragile/detonation/block priority/block release/blast under the default directions; "-" without a trigger part.</summary>
    public static string Trigger(IFieldObject piece)
    {
        var t = piece.TriggerTargetParameters;
        if (t is null)
        {
            return "-";
        }

        // A missing table is treated as an empty one and reads "0 blasts".
        var blasts = t.DestructionCollection ?? new Dictionary<FieldUpdateSettings, DestructionSettings>();
        // The shape and power are written only for a single blast under the default directions.
        // One blast under another key reads "1 blasts", so it can't pass for a default one.
        var blast = blasts.Count == 1 && blasts.TryGetValue(FieldUpdateSettings.Default, out var b)
            ? b.DestructionShapeType + " " + b.DestructionPower
            : blasts.Count + " blasts";
        // The suffix appears when ArmedCount isn't 0 or a chain table exists, even an empty one,
        // so such a piece can't match a plain expected string.
        return string.Join("/", (int)t.TriggerCondition, F(t.IsFragileTrigger), (int)t.DetonationType, F(t.IsBlockPriority), F(t.IsBlockReleaseDetonation), blast)
            + (t.ArmedCount == 0 && t.ChainDestructionCollection is null ? string.Empty : " armed or chained");
    }

    private static string F(bool value) => value ? "T" : "F";
}
