using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Matchers;

/// <summary>The shared named matchers. Built once, in this order: matchers without a fixed id take the running
/// counter's value (1018 up to 1029), so the order of the initialisers below is part of their identity. The tests
/// are written out rather than calling the matchers they refine, since the board runs them for every piece in every
/// pass.</summary>
public static class Matches
{
    private static int s_defaultCount = (int)MatchId.Max;

    public static readonly IMatch IsMoveParameterActiveMatch =
        Simple(o => o.MoveableParameters is { IsEnable: true }, (int)MatchId.CanMove);

    public static readonly IMatch IsByGravityMoveMatch =
        Simple(o => o.MoveableParameters is { IsEnable: true, MoveType: MoveType.ByGravity }, NextId());

    public static readonly IMatch IsBeforeGravityMoveMatch =
        Simple(o => o.MoveableParameters is { IsEnable: true, MoveType: MoveType.CustomPathBeforeGravity }, NextId());

    public static readonly IMatch IsNotMoveMatch =
        ReadsMotion(static o => IsRestingByGravity(o), (int)MatchId.NotInMove);

    public static readonly IMatch IsMovingMatch =
        ReadsMotion(o => o.MoveableParameters is { IsEnable: true, MoveType: MoveType.ByGravity, IsMoveDone: true }, (int)MatchId.InMove);

    public static readonly IMatch IsPlaceholdersMatch =
        Simple(o => o.StateParameters.Current.Has(PieceStates.Placeholder), (int)MatchId.IsPlaceholders);

    public static readonly IMatch IsMovablePlaceholdersMatch =
        Simple(o => o.StateParameters.Current.Has(PieceStates.Placeholder) && o.MoveableParameters is { MoveType: MoveType.Placeholder }, (int)MatchId.MovablePlaceholders);

    public static readonly IMatch IsConveyorsMatch =
        Simple(o => o.StateParameters.Current.Has(PieceStates.Placeholder) && o.MoveableParameters is { MoveType: MoveType.Conveyor }, (int)MatchId.Conveyors);

    public static readonly IMatch IsObstacleMatch =
        Simple(o => o.ObstacleParameters is { IsEnable: true }, NextId());

    public static readonly IMatch IsObstacleBlockMoveMatch = Simple(static o => IsObstacleBlockingMove(o), NextId());

    public static readonly IMatch IsCentralObstacleMatch =
        Simple(o => o.ObstacleParameters is { IsEnable: true } && o.InfoParameters.DirectionInPosition == Direction.Center, NextId());

    public static readonly IMatch IsDirectionalObstacleMatch =
        Simple(o => o.ObstacleParameters is { IsEnable: true } && o.InfoParameters.DirectionInPosition != Direction.Center, NextId());

    public static readonly IMatch IsCentralObstacleWithMoveMatch =
        Simple(o => o.MoveableParameters is { IsEnable: true, MoveType: MoveType.ByGravity }
            && o.ObstacleParameters is { IsEnable: true } && o.InfoParameters.DirectionInPosition == Direction.Center, NextId());

    public static readonly IMatch IsColoredMatch =
        Simple(static o => IsColored(o), (int)MatchId.Colored);

    public static readonly IMatch IsHaveTriggerTargetMatch =
        Simple(o => o.TriggerTargetParameters is not null, NextId());

    public static readonly IMatch IsTriggerNotActiveMatch =
        ReadsArming(static o => IsTriggerNotActive(o), (int)MatchId.TriggerNotActive);

    // Pieces are filed here, armed again and taken out tens of times a move; the board reads the group about once a
    // move, when it stands still.
    public static readonly IMatch IsTriggerHaveArmedCountMatch =
        new Match(o => o.TriggerTargetParameters is { ArmedCount: > 0 }, (int)MatchId.TriggerHaveArmedCount)
        {
            Reads = MatchReads.Arming | MatchReads.Other, IsOwnStateOnly = true, IsOrderReadRarely = true,
        };

    public static readonly IMatch IsTriggerImmediatelyDetonationMatch =
        ReadsArming(
            o => IsTriggerNotActive(o)
                && EnumExtended.IsMaskHaveEnum(o.TriggerTargetParameters!.DetonationType, ObjectDetonationType.ImmediatelyDetonation),
            NextId());

    public static readonly IMatch IsReleaseDetonationMatch =
        Simple(
            o => o.TriggerTargetParameters is not null
                && EnumExtended.IsMaskHaveEnum(o.TriggerTargetParameters!.DetonationType, ObjectDetonationType.ReleaseDetonation),
            (int)MatchId.ReleaseDetonation);

    public static readonly IMatch ColoredNotDetonatedMatch =
        ReadsArming(static o => IsColored(o) && IsTriggerNotActive(o), (int)MatchId.ColoredNotDetonated);

    public static readonly IMatch CanSwapMatch =
        Simple(o => o.StateParameters.Current.Has(PieceStates.CanSwap), (int)MatchId.CanSwap);

    public static readonly IMatch IsUseColorForMatch =
        Simple(static o => IsUsingColorForMatch(o), (int)MatchId.IsUseColorForMatch);

    public static readonly IMatch IsTargetBombHelpMoveMatch =
        Simple(o => o.StateParameters.Current.Has(PieceStates.TargetBombHelpForMove), (int)MatchId.IsTargetBombHelpMoveMatch);

    // Asked on every change of a piece in play: its three tests are run as one. Its one reader, the match search
    // after a pass, takes only the cells of its pieces, each colour by its cell alone, so its order goes unread.
    public static readonly IMatch MatchDetonationFilter =
        new AllMatch(static o => IsDetonationCandidate(o), IsNotMoveMatch, IsUseColorForMatch, IsTriggerNotActiveMatch) { IsOrderUnread = true };

    public static readonly IMatch IsHiddenObject =
        Simple(o => o.HiddenObjectParameters is not null, NextId());

    public static readonly IMatch HidenObjectMatch =
        Simple(o => o.HiddenObjectParameters is { IsRandomPositionOnStart: false }, NextId());

    public static readonly IMatch HidenObjectPositionsMatch =
        Simple(o => o.HiddenObjectParameters is { IsRandomPositionOnStart: true }, NextId());

    public static readonly IMatch GrabberMatch =
        Simple(o => o.GrabberParameters is { IsEnable: true }, (int)MatchId.IsGrabber);

    public static readonly IMatch ExterminatorMatch =
        Simple(o => o.ExterminatorParameters is { IsEnable: true }, (int)MatchId.IsExterminator);

    public static readonly IMatch VirusObjectsMatch =
        Simple(o => o.VirusParameters is { IsEnable: true }, (int)MatchId.VirusObjects);

    /// <summary>The counter's value after the catalogue was built (1030).</summary>
    internal static int DefaultCount => s_defaultCount;

    private static int NextId() => s_defaultCount++;

    // Only the two motion matchers read a piece's motion flag and only the arming ones its armed count (directly or
    // through IsArmed); every other test here reads neither.
    /// <summary>The test of <see cref="IsObstacleBlockMoveMatch"/>, for a walk that asks it of every object without
    /// a call through the match.</summary>
    internal static bool IsObstacleBlockingMove(IFieldObject o) =>
        o.ObstacleParameters is { IsEnable: true } obstacle && EnumExtended.IsMaskHaveEnum(obstacle.Type, ObstacleType.BlockMove);

    // The tests more than one matcher of the catalogue is made of.
    private static bool IsRestingByGravity(IFieldObject o) =>
        o.MoveableParameters is { IsEnable: true, MoveType: MoveType.ByGravity, IsMoveDone: false };

    private static bool IsUsingColorForMatch(IFieldObject o) => o.StateParameters.Current.Has(PieceStates.UseColorForMatch);

    private static bool IsTriggerNotActive(IFieldObject o) => o.TriggerTargetParameters is not null && !o.IsArmed();

    private static bool IsColored(IFieldObject o) => o.InfoParameters.Color != ObjectColor.Uncertain;

    // The detonation filter's three tests; the board's own part classes are read without a call through their
    // interfaces.
    private static bool IsDetonationCandidate(IFieldObject o)
    {
        if (o is FieldObject { MoveableParameters: MoveableParameters moveable, StateParameters: StateParameters state } piece
            && piece.TriggerTargetParameters is TriggerTargetParameters trigger && piece.InfoParameters is InfoParameters info)
        {
            return moveable is { IsEnable: true, MoveType: MoveType.ByGravity, IsMoveDone: false }
                && state.Current.Has(PieceStates.UseColorForMatch)
                && !FieldObjectExtension.IsArmedAt(trigger.ArmedCount, info.CurrentLevel);
        }

        return IsRestingByGravity(o) && IsUsingColorForMatch(o) && IsTriggerNotActive(o);
    }

    // Every test here reads only the piece's own parts, none its id, position or birth move.
    private static IMatch Simple(Func<IFieldObject, bool> predicate, int id) =>
        new Match(predicate, id) { Reads = MatchReads.Other, IsOwnStateOnly = true };

    private static IMatch ReadsMotion(Func<IFieldObject, bool> predicate, int id) =>
        new Match(predicate, id) { Reads = MatchReads.Motion | MatchReads.Other, IsOwnStateOnly = true };

    private static IMatch ReadsArming(Func<IFieldObject, bool> predicate, int id) =>
        new Match(predicate, id) { Reads = MatchReads.Arming | MatchReads.Other, IsOwnStateOnly = true };
}
