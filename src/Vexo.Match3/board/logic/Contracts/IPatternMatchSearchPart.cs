using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Logic.Contracts;

/// <summary>The match search and the hint search.</summary>
public interface IPatternMatchSearchPart
{
    /// <summary>
    /// One match trigger per match found in the area (none: the whole board), in the order found, or none without
    /// a match; the bonus places go to every trigger. The list may serve again at the next call: queue its
    /// triggers before searching again.
    /// </summary>
    List<BaseTrigger>? GetMatchTriggers(IMatch3LogicData match3LogicData, HashSet<Point>? targetArea, Point[] bonusPlace);

    /// <summary>As the other search, in the area of the cells that hold any of <paramref name="areaObjects"/>,
    /// without bonus places.</summary>
    List<BaseTrigger>? GetMatchTriggers(IMatch3LogicData match3LogicData, List<IFieldObject> areaObjects)
    {
        var area = new HashSet<Point>();
        foreach (var areaObject in areaObjects)
        {
            area.Add(areaObject.InfoParameters.Position);
        }

        return GetMatchTriggers(match3LogicData, area, []);
    }

    /// <summary>The first possible move found, or the empty hint.</summary>
    HintData GetPotentialMatchPositions(IMatch3LogicData match3LogicData);
}
