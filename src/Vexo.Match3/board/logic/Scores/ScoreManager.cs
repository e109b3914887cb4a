/*
 * Provides overridable scoring steps, of which only the one for destroyed bombs computes points.
 * CalcScoreForData is empty here, so walking a slice's changes and handing them to the steps is
 * left to a subclass.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Core;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Board.Logic.Scores;

/// <summary>The score hooks. The base class scores only destroyed bombs by their activation points.</summary>
public class ScoreManager : IScoreManager
{
    public virtual void CalcScoreForData(LogicLoggerData data)
    {
    }

    protected virtual void CalculateScore(List<Change> changes)
    {
    }

    protected virtual void CheckConversion(Conversion conversion)
    {
    }

    protected virtual void CheckDestroy(Destroy destroy)
    {
        if (destroy.Type is ObjectType.AreaBomb or ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb
            or ObjectType.TargetBomb or ObjectType.MegaBomb)
        {
            // The points land on the record itself: a QueueCount of 2 and 50 activation points
            // store 100. Other types, ChangeColor included, keep the score they had.
            destroy.Score = destroy.Source.QueueCount * GetScore(destroy.Type);
        }
    }

    /// <summary>
    /// Has to be overridden before its result is used as points.
    /// </summary>
    protected virtual int GetScoresForDestroy(ObjectType type)
    {
        Log.Warning("Method GetScoresForDestroy is not implemented.");
        return -1;
    }

    protected virtual void DoubleBonusScore(List<Change> changes, ChangeEffect changeEffect)
    {
    }

    protected virtual void ProcessOtherChanges(List<Change> changes)
    {
    }

    protected virtual void CheckMultipleLevelBomb(BaseScoreItem item, Change change, List<Change> changes)
    {
    }
}
