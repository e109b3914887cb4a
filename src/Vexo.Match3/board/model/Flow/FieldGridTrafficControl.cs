using System.Numerics;
using System.Runtime.InteropServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Parts;
using Vexo.Board.Model.Contracts;
using Vexo.Core;
using Vexo.Core.Collections;

namespace Vexo.Board.Model.Flow;

/// <summary>
/// The flow of pieces over a board and its <see cref="TrafficModel"/>. Each update pass rebuilds the cells and
/// roads from the board and makes one flow step, in which every falling piece moves at most one cell (straight
/// moves first, then diagonal slides, then late portal exits) and each road's top generator spawns at most one piece.
/// </summary>
public static class FieldGridTrafficControl
{
    // Roads with fewer incoming sources are processed first.
    private static readonly Comparison<RoadSegment> s_byInSourceCount =
        (first, second) => first.DirectInMoveSource.Count.CompareTo(second.DirectInMoveSource.Count);

    /// <summary>
    /// Sets up the traffic map once per board: it reaches from (0, 0), or from the board's bottom-left corner where
    /// that lies below zero, to the board's top-right corner. A map that already covers that extent is reused.
    /// </summary>
    public static void InitTrafficMap(IFieldGrid fieldGrid)
    {
        var model = fieldGrid.TrafficModel;
        if (model.IsInit)
        {
            return;
        }

        model.IsInit = true;
        model.PortalNavigator.Clear();

        GetNeededExtent(fieldGrid, out var min, out var max);
        var current = model.TrafficMap;
        var origin = model.Origin;
        var map = current;
        if (current == null || origin.x > min.x || origin.y > min.y
            || (long)origin.x + model.Width < max.x || (long)origin.y + model.Height < max.y)
        {
            origin = min;
            map = new TrafficCell[max.x - min.x, max.y - min.y];
        }

        for (var y = min.y; y < max.y; y++)
        {
            for (var x = min.x; x < max.x; x++)
            {
                var cell = model.GetTrafficCell(x, y);
                if (cell != null)
                {
                    cell.SetDefaultParameters();
                    cell.BlendingIndex = 0;
                    cell.ForgetRead();
                }
                else
                {
                    cell = new TrafficCell(new Point(x, y));
                }

                map![x - origin.x, y - origin.y] = cell;
            }
        }

        model.SetTrafficMap(map, origin);
    }

    /// <summary>Rebuilds every cell, the portal groups and all roads from the board as it is. Roads depend only on
    /// the cells' layouts (and portals): when no cell's layout changed and no cell has a portal, the last pass's
    /// roads stand as they were built and only their generator and portal marks are made anew. While they stand,
    /// only the cells that are not settled are rebuilt: a settled one would come out as it is.</summary>
    public static void UpdateTrafficCells(IFieldGrid fieldGrid, IMatch3LogicData match3LogicData, IGenerationPart generationPart)
    {
        var model = fieldGrid.TrafficModel;
        var gravity = match3LogicData.FieldUpdateSettings.MoveGravityDirection;
        TrafficCell.GlobalGravity = gravity;
        var map = model.TrafficMap;
        var isLayoutKept = model.IsRoadsKeptFor(gravity);
        // Cells without generator pool entries need not be asked when the part says it answers None for them.
        var isAskedOnlyWithPool = generationPart.IsNoneWithoutPoolEntries && fieldGrid.GenerationConditions.Count == 0;
        // Skipped cells are asked nothing, which only holds when cells without pool entries are not asked either.
        var isSkippingSettled = isLayoutKept && isAskedOnlyWithPool && model.IsSettleKnownFor(gravity);
        if (isSkippingSettled)
        {
            isLayoutKept = UpdateUnsettledCells(fieldGrid, match3LogicData, generationPart, gravity);
        }
        else
        {
            // Row by row, as the generator answers (which draw random numbers) have always been asked.
            foreach (var cell in model.CellsInRowOrder)
            {
                isLayoutKept &= UpdateCell(cell, fieldGrid, match3LogicData, generationPart, gravity, isAskedOnlyWithPool, false);
            }

            model.RecordSettled(gravity);
        }

        if (isLayoutKept)
        {
            model.KeepOrForgetRegistration(RestoreRoads(model, isAskedOnlyWithPool));
            return;
        }

        // The roads are built from cleared cells, and a rebuild leaves every cell the last pass's road and marks.
        foreach (var cell in model.CellsInRowOrder)
        {
            cell.ClearPassMarks();
        }

        // Every cell has just been cleared, so no cell still points at a road of the last pass and those can serve again.
        model.ReleaseRoads();
        CreateRoadSegments(model, gravity, true);
        var hasPortal = false;
        if (map != null)
        {
            foreach (var cell in map)
            {
                cell.RoadsLayout = cell.Layout;
                hasPortal |= cell.PortalDictionary.Count > 0;
            }
        }

        // Roads through portals also hang on the portal groups, which every pass files anew: those are always rebuilt.
        if (!hasPortal)
        {
            model.KeepRoads(gravity);
        }

        model.KeepOrForgetRegistration(false);
    }

    // The unsettled cells and the generators that are not quiet, in row order; true when none changed its layout or
    // has a portal.
    private static bool UpdateUnsettledCells(
        IFieldGrid fieldGrid, IMatch3LogicData match3LogicData, IGenerationPart generationPart, Direction gravity)
    {
        var model = fieldGrid.TrafficModel;
        var cells = model.CellsInRowOrder;
        var unsettled = model.UnsettledCells;
        var generators = model.GeneratorCells;
        // A quiet generator cell would take the answer it keeps, which is its mark, and change nothing.
        var quiet = model.QuietGeneratorCells;
        var isQuietPassedOver = generationPart.IsSingleEntryAnswerKept;
        var isLayoutKept = true;
        for (var w = 0; w < unsettled.Length; w++)
        {
            var word = unsettled[w] | (isQuietPassedOver ? generators[w] & ~quiet[w] : generators[w]);
            while (word != 0)
            {
                var index = (w << 6) + BitOperations.TrailingZeroCount(word);
                word &= word - 1;
                var cell = cells[index];
                isLayoutKept &= UpdateCell(cell, fieldGrid, match3LogicData, generationPart, gravity, true, true);
                model.RecordCell(cell, index);
            }
        }

        model.KeepSettled(gravity);
        return isLayoutKept;
    }

    // Rebuilds the cell (unless it is settled and may be passed over) and asks its generator, or takes the answer it
    // keeps; true when its layout is the one the roads were built from and it has no portal.
    private static bool UpdateCell(
        TrafficCell cell, IFieldGrid fieldGrid, IMatch3LogicData match3LogicData, IGenerationPart generationPart,
        Direction gravity, bool isAskedOnlyWithPool, bool isSkippingSettled)
    {
        var model = fieldGrid.TrafficModel;
        if (!isSkippingSettled || !cell.IsSettled)
        {
            cell.UpdateState(fieldGrid, model, gravity);
        }

        if (isAskedOnlyWithPool && cell.IsSettled && cell.IsGeneratorAnswerKept && generationPart.IsSingleEntryAnswerKept)
        {
            // Passed over or read as it was kept, the cell holds the generator it was asked for last: the answer would
            // be the same, and draws nothing.
            cell.IsHaveGenerator = cell.KeptGeneratorAnswer;
            return FinishCell(cell, model);
        }

        cell.IsHaveGenerator = (cell.GeneratorPoolEntries > 0 || !isAskedOnlyWithPool)
            && generationPart.GetObjectTypeFromGenerator(cell.LocalCoordinates, match3LogicData, false, false) != ObjectType.None;
        if (isAskedOnlyWithPool && cell.GeneratorPoolEntries == 1 && cell.IsSettled && generationPart.IsSingleEntryAnswerKept)
        {
            cell.KeepGeneratorAnswer();
        }

        return FinishCell(cell, model);
    }

    // Files the cell's portals; true when its layout is the one the roads were built from and it has no portal.
    private static bool FinishCell(TrafficCell cell, TrafficModel model)
    {
        // Most cells hold no portal: the navigator has nothing to file for them.
        if (cell.HasPortals)
        {
            model.PortalNavigator.UpdatePortalFromTrafficCell(cell);
            return false;
        }

        return cell.Layout == cell.RoadsLayout;
    }

    // A rebuild leaves the cells their road and the last pass's marks, and the roads stand, so only the generator
    // and portal marks of the pass are made. True when the generator marks are those of the last pass.
    private static bool RestoreRoads(TrafficModel trafficModel, bool isAskedOnlyWithPool)
    {
        // A pass that asked only the cells with pool entries left no generator on any other cell.
        var poolStamp = isAskedOnlyWithPool ? trafficModel.GeneratorPoolStamp : -1;
        // A marking reads only the marks, the pool counts and the standing roads (and the pieces of roads no route
        // reaches, of which a kept marking has none): with none of those changed it would again change nothing.
        if (trafficModel.IsMarkingKept(poolStamp))
        {
            return true;
        }

        // The marking below may change the routes, which the kept one stood for.
        trafficModel.DropKeptMarking();
        var roads = trafficModel.RoadSegmentsList;
        foreach (var road in roads)
        {
            road.IsHavePortalIn = false;
        }

        var marksBefore = trafficModel.MarksStamp;
        var isSame = MarkRoutes(roads, true, poolStamp);
        if (isSame && trafficModel.MarksStamp == marksBefore && IsEveryRoadFedFromItsTop(roads))
        {
            trafficModel.KeepMarking(poolStamp);
        }

        return isSame;
    }

    // Whether every road starts on a generator route and none leads into a portal.
    private static bool IsEveryRoadFedFromItsTop(List<RoadSegment> roads)
    {
        foreach (var road in roads)
        {
            var cells = road.TrafficCellsInSegment;
            if (road.IsHavePortalIn || road.DirectOutMoveSource.IsPortalSource || (cells.Count > 0 && !cells[0].IsCapturedByGenerator))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// <see cref="UpdateTrafficCells"/> and then <see cref="MakeMove"/>. Meanwhile the groups that fail every moving
    /// piece put off their re-tests of the pieces the rebuild finds at rest: most of those start falling again in the
    /// step, which leaves such a group as it was, so it is neither filed nor taken out. The rest are re-tested in
    /// their order before anyone reads or files into such a group, and at the end.
    /// </summary>
    public static bool UpdateAndMakeMove(IFieldGrid fieldGrid, IMatch3LogicData match3LogicData, IGenerationPart generationPart)
    {
        var groups = fieldGrid.MatchGroups;
        groups.OpenRestDeferral();
        try
        {
            UpdateTrafficCells(fieldGrid, match3LogicData, generationPart);
            return MakeMove(fieldGrid, match3LogicData, generationPart);
        }
        finally
        {
            groups.CloseRestDeferral();
        }
    }

    /// <summary>One flow step; true when any piece moved or any generator spawned.</summary>
    public static bool MakeMove(IFieldGrid fieldGrid, IMatch3LogicData match3LogicData, IGenerationPart generationPart)
    {
        var model = fieldGrid.TrafficModel;
        var roads = model.RoadSegmentsList;
        // With the candidates kept from the last step (which this step's registration would make again), a road
        // scans again only when the rebuild touched one of its cells or the cell feeding it.
        if (!model.IsRegistrationKept)
        {
            RegisterDirectMove(roads, fieldGrid);
        }

        model.NoteStepRegistered();
        // Under a standing kept marking no road has a portal, and every road's diagonal round stops at its first
        // cell, which lies on a generator route: the rounds need not visit the roads.
        var isFedFromTops = model.IsKeptMarkingStanding;
        var isAnyLeadingIntoPortal = false;
        var hasPortalExit = !isFedFromTops && HasPortalExit(roads, out isAnyLeadingIntoPortal);

        // Every move marks its destination and a marked cell passes nothing on, so the loop ends. With no portal exit
        // and no road leading into a portal, the portal rounds would re-aim nothing and slide nothing the plain
        // diagonal round just refused, and a round that finds nothing changes nothing.
        var hasPortalRounds = hasPortalExit || isAnyLeadingIntoPortal;
        var isMoved = false;
        while (PushMove(fieldGrid, !hasPortalExit)
            || (!isFedFromTops && PushDiagonalMove(fieldGrid, false))
            || (hasPortalRounds && (PushSecondDirectMoveForPortals(fieldGrid) || PushDiagonalMove(fieldGrid, true))))
        {
            isMoved = true;
        }

        var isSpawned = PushGenerationNewElements(roads, match3LogicData, generationPart);
        return isMoved || isSpawned;
    }

    public static void RegisterDirectMove(List<RoadSegment> roadSegments, IFieldGrid fieldGrid)
    {
        foreach (var road in roadSegments)
        {
            road.DirectMoveRegister(fieldGrid);
        }
    }

    /// <summary>Straight and portal moves on every road; every road is visited even after one has moved.</summary>
    public static bool PushMove(IFieldGrid fieldGrid) => PushMove(fieldGrid, false);

    // With isSkippingSettled, roads whose straight scan could find nothing new since their last one are passed over:
    // a scan that moves nothing changes nothing, so the outcome is the same. Only sound without portal sources,
    // since re-aiming a portal exit reads more than the road's own cells.
    private static bool PushMove(IFieldGrid fieldGrid, bool isSkippingSettled)
    {
        var isMoved = false;
        foreach (var road in fieldGrid.TrafficModel.RoadSegmentsList)
        {
            if (isSkippingSettled && road.IsScanSettled)
            {
                continue;
            }

            isMoved |= road.PushMove(fieldGrid);
        }

        return isMoved;
    }

    // Whether any road leaves through a portal, and whether any road is marked as leading into one.
    private static bool HasPortalExit(List<RoadSegment> roads, out bool isAnyLeadingIntoPortal)
    {
        var hasPortalExit = false;
        isAnyLeadingIntoPortal = false;
        foreach (var road in roads)
        {
            hasPortalExit |= road.DirectOutMoveSource.IsPortalSource;
            isAnyLeadingIntoPortal |= road.IsHavePortalIn;
        }

        return hasPortalExit;
    }

    /// <summary>At most one diagonal slide into each road.</summary>
    public static bool PushDiagonalMove(IFieldGrid fieldGrid, bool isUsePortal)
    {
        var isMoved = false;
        foreach (var road in fieldGrid.TrafficModel.RoadSegmentsList)
        {
            isMoved |= road.PushDiagonalMove(fieldGrid, isUsePortal);
        }

        return isMoved;
    }

    /// <summary>
    /// For roads whose entry portal found no exit at registration, asks the group again and files the re-aimed copy
    /// at the exit's cell; the road's own out source keeps its missing exit.
    /// </summary>
    public static bool PushSecondDirectMoveForPortals(IFieldGrid fieldGrid)
    {
        var isRegistered = false;
        foreach (var road in fieldGrid.TrafficModel.RoadSegmentsList)
        {
            var source = road.DirectOutMoveSource;
            if (source.IsPortalSource && source.ToTrafficCell == null)
            {
                source.Reset(fieldGrid);
                source.SetupSourceMoveToDestination();
                isRegistered = true;
            }
        }

        if (isRegistered)
        {
            fieldGrid.TrafficModel.NoteCandidatesChanged();
        }

        return isRegistered && PushMove(fieldGrid);
    }

    /// <summary>Each road's top generator spawns at most one piece into its own free cell, in road order.</summary>
    public static bool PushGenerationNewElements(
        List<RoadSegment> roadSegments, IMatch3LogicData match3LogicData, IGenerationPart generationPart)
    {
        var isSpawned = false;
        var board = match3LogicData.FieldGridModel;
        var model = board.TrafficModel;
        var isRoadsStanding = model.IsRoadsKept;
        // The own part's spawn check reads only what a cell's kept read holds; a derived kind may read more.
        var isOwnPart = generationPart.GetType() == typeof(M3LGenerationPart);
        var gravity = match3LogicData.FieldUpdateSettings.MoveGravityDirection;
        foreach (var road in roadSegments)
        {
            var generator = road.GetTopGenerator();
            if (generator == null || !generator.IsFreeForMovableObjects || generator.IsMoveDoneInCurrentTick)
            {
                continue;
            }

            if (isOwnPart && board.GenerationConditions.Count == 0
                && generator.TryKeptSpawnRead(model, gravity, out var poolEntries, out var cellGravity))
            {
                isSpawned |= M3LGenerationPart.SpawnAtKeptCell(generator, poolEntries, cellGravity, match3LogicData);
                continue;
            }

            var isLastGeneration = true;
            if (board.GenerationConditions.Count != 0 || !generationPart.IsLastGenerationReadOnlyWithConditions)
            {
                isLastGeneration = IsLastGeneration(road, generator, isRoadsStanding);
            }

            if (generationPart.BaseSpawnObjects(generator.LocalCoordinates, match3LogicData, isLastGeneration))
            {
                isSpawned = true;
            }
        }

        return isSpawned;
    }

    // The walk starts with the generator itself; a spawn is the last when no other cell of its route is free.
    private static bool IsLastGeneration(RoadSegment road, TrafficCell generator, bool isRoadsStanding)
    {
        var route = road.StandingGeneratorRoute(isRoadsStanding) ?? RoadSegment.RouteBuffer();
        if (route.Count == 0)
        {
            RoadSegment.CollectRoute(generator, false, route);
        }

        for (var i = 1; i < route.Count; i++)
        {
            if (route[i].IsFreeForMovableObjects)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Builds the roads: every placeholder cell not yet on a road starts one, which grows both ways along its
    /// gravity. Roads of cells with a gravity of their own go to the front of the list.
    /// </summary>
    public static void CreateRoadSegments(TrafficModel trafficModel, Direction gravityDirection)
    {
        trafficModel.DropKeptRoads();
        CreateRoadSegments(trafficModel, gravityDirection, false);
    }

    private static void CreateRoadSegments(TrafficModel trafficModel, Direction gravityDirection, bool isReusingRoads)
    {
        var roads = trafficModel.RoadSegmentsList;
        roads.Clear();
        var map = trafficModel.TrafficMap;
        if (map != null)
        {
            for (var y = 0; y < map.GetLength(1); y++)
            {
                for (var x = 0; x < map.GetLength(0); x++)
                {
                    var start = map[x, y];
                    if (start.RoadSegment != null || !start.IsHavePlaceholder || start.ObstacleHold == Direction.All)
                    {
                        continue;
                    }

                    var hasOwnGravity = start.PersonalGravity != Direction.Center;
                    var gravity = hasOwnGravity ? start.PersonalGravity : gravityDirection;
                    var road = isReusingRoads ? trafficModel.TakeRoad(gravity, !hasOwnGravity) : new RoadSegment(gravity, !hasOwnGravity);
                    start.RoadSegment = road;
                    road.TrafficCellsInSegment.Add(start);
                    if (hasOwnGravity)
                    {
                        roads.Insert(0, road);
                    }
                    else
                    {
                        roads.Add(road);
                    }

                    var step = Point.Direction2Point(gravity);
                    var isUpstreamOpen = true;
                    var isDownstreamOpen = true;
                    for (var k = 1; isUpstreamOpen || isDownstreamOpen; k++)
                    {
                        if (isUpstreamOpen)
                        {
                            isUpstreamOpen = SearchRoadSegment(trafficModel, start.LocalCoordinates - step * k, step, false);
                        }

                        if (isDownstreamOpen)
                        {
                            isDownstreamOpen = SearchRoadSegment(
                                trafficModel, start.LocalCoordinates + step * k, Point.Zero - step, true);
                        }
                    }
                }
            }
        }

        ConnectRoadSegments(trafficModel);
        MappingRoadSegments(trafficModel);
    }

    /// <summary>The cell joins its neighbour's road, at the front (upstream) or the end (downstream), when nothing parts them.</summary>
    public static bool SearchRoadSegment(TrafficModel trafficModel, Point currentPosition, Point pointDirection, bool isForward)
    {
        var cell = trafficModel.GetTrafficCell(currentPosition);
        var neighbour = trafficModel.GetTrafficCell(currentPosition + pointDirection);
        // A cell already on a road never joins another; this also ends growth along a zero step.
        if (cell == null || neighbour?.RoadSegment == null || cell.RoadSegment != null)
        {
            return false;
        }

        if (!cell.IsHavePlaceholder || cell.PersonalGravity != neighbour.PersonalGravity
            || cell.IsHaveObstaclesBetween(neighbour) || cell.IsHavePortalBetween(neighbour))
        {
            return false;
        }

        var road = neighbour.RoadSegment;
        cell.RoadSegment = road;
        if (isForward)
        {
            road.TrafficCellsInSegment.Add(cell);
        }
        else
        {
            road.TrafficCellsInSegment.Insert(0, cell);
        }

        return true;
    }

    public static void ConnectRoadSegments(TrafficModel trafficModel)
    {
        foreach (var road in trafficModel.RoadSegmentsList)
        {
            road.ConnectRoadSegmentToOthers(trafficModel);
        }
    }

    /// <summary>
    /// Orders the roads by their number of incoming sources and marks the generator and portal routes; all
    /// generator routes are marked before standing pieces switch generators off, since that reads the marks.
    /// </summary>
    public static void MappingRoadSegments(TrafficModel trafficModel)
    {
        trafficModel.DropKeptMarking();
        var roads = trafficModel.RoadSegmentsList;
        FieldGridState.QuickSort(roads, s_byInSourceCount);
        MarkRoutes(roads, false, -1);
    }

    // True when every road's generator marks are those of the last call (see RoadSegment.SetGeneratorPath). The
    // cells hold the last call's marks, or none on new roads; those stand when every road marks as it did.
    private static bool MarkRoutes(List<RoadSegment> roads, bool isRoadsStanding, long poolStamp)
    {
        var isSame = true;
        foreach (var road in roads)
        {
            isSame &= road.SetGeneratorPath(isRoadsStanding, poolStamp);
            if (road.DirectOutMoveSource.IsPortalSource)
            {
                road.IsHavePortalIn = true;
                road.SetPortalPath();
            }
        }

        if (!isSame)
        {
            if (isRoadsStanding)
            {
                foreach (var road in roads)
                {
                    foreach (var cell in CollectionsMarshal.AsSpan(road.TrafficCellsInSegment))
                    {
                        cell.IsCapturedByGenerator = false;
                        cell.RoadWeight = 0;
                    }
                }
            }

            foreach (var road in roads)
            {
                road.MarkGeneratorRoute();
            }
        }

        foreach (var road in roads)
        {
            road.SetGeneratorPathBySegmentsWithObjects();
        }

        return isSame;
    }

    // The map reaches from (0, 0), or lower where the board does, to the board's top-right corner (exclusive).
    private static void GetNeededExtent(IFieldGrid fieldGrid, out Point min, out Point max)
    {
        var bottomLeft = fieldGrid.MinDownLeftPoint;
        var topRight = fieldGrid.MaxTopRightPoint;
        if (bottomLeft.x > topRight.x || bottomLeft.y > topRight.y)
        {
            // A board that has never held an object has no extent.
            min = Point.Zero;
            max = Point.Zero;
            return;
        }

        min = new Point(Math.Min(0, bottomLeft.x), Math.Min(0, bottomLeft.y));
        max = new Point(unchecked(bottomLeft.x + fieldGrid.Width), unchecked(bottomLeft.y + fieldGrid.Height));
    }
}
