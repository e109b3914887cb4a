using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Board.Logic.Scores;

/// <summary>
/// The game's scoring: points per group of changes, multiplied by the played level's version (except the finale's
/// move bonus). Writes only the changes' own points; the view adds them to the session as it plays them.
/// </summary>
public class ScoreManagerVexo : ScoreManager
{
    private readonly Func<int> _levelVersion;

    // The last slice's groups that were logged with more than one change, sorted again by every calculation.
    private readonly SyncGroupSorter _groups = new();

    /// <param name="levelVersion">Read on every calculation: the version of the level being played.</param>
    public ScoreManagerVexo(Func<int> levelVersion)
    {
        _levelVersion = levelVersion;
    }

    private int V => _levelVersion();

    // Sealed, so that the runner may score through CalcScoreAndCount instead.
    public sealed override void CalcScoreForData(LogicLoggerData data) => CalcScoreAndCount(data, null);

    /// <summary>Scores the slice as <see cref="CalcScoreForData"/> does and, in the same walk of its records, counts
    /// it for the statistics as <see cref="LevelAnalyticManagerVexo.CalcAnalyticForData"/> does, adding the count
    /// only once the slice is scored.</summary>
    internal void CalcScoreAndCount(LogicLoggerData data, LevelAnalyticManagerVexo? analytics)
    {
        var isCounting = analytics?.IsCounting == true;
        var removed = 0;

        // Scoring a group writes only its own changes, so the groups may be scored in any order: a group that was
        // only ever logged with one change is scored as it is met, without sorting.
        _groups.Begin();
        foreach (var tick in data)
        {
            // Only read here: walked as a span, without the enumerator's checks.
            foreach (var change in CollectionsMarshal.AsSpan(tick.Value))
            {
                var group = Change.GroupOf(change);

                // Only removals and conversions are counted, and only they are scored alone outside the finale.
                var isCounted = change is Destroy or Conversion;
                if (isCounted && isCounting)
                {
                    removed += LevelAnalyticManagerVexo.CountOf(change);
                }

                if (group.LoggedChanges != 1)
                {
                    _groups.Add(change, group);
                }
                else if (isCounted || group.ChangeEffectGroup.EffectType == EffectEnum.ConversionOnFieldEnd)
                {
                    ScoreSingle(change, group.ChangeEffectGroup);
                }
            }
        }

        for (var i = 0; i < _groups.Count; i++)
        {
            var effect = _groups.GroupAt(i).ChangeEffectGroup;
            if (_groups.CountAt(i) < 2)
            {
                ScoreSingle(_groups.FirstAt(i), effect);
            }
            else if (effect.EffectType == EffectEnum.ConversionOnFieldEnd)
            {
                ScoreFinale(_groups.ChangesAt(i));
            }
            else
            {
                DoubleBonusScore(_groups.ChangesAt(i), effect);
            }
        }

        if (isCounting)
        {
            analytics!.AddRemoved(removed);
        }
    }

    // Out of the walk's loop: it is met only for the few records scored alone.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ScoreSingle(Change change, ChangeEffect effect)
    {
        if (effect.EffectType == EffectEnum.ConversionOnFieldEnd)
        {
            ScoreFinale(_groups.Lend(change));
        }
        else if (change is Destroy or Conversion)
        {
            // Nearly every group holds one change, mostly a fall or a new piece, which CalculateScore leaves alone:
            // only the kinds it scores are lent a list.
            CalculateScore(_groups.Lend(change));
        }
    }

    // The finale's move bonus, not multiplied by the level's version, rising along the group.
    private static void ScoreFinale(List<Change> changes)
    {
        var move = GetScore(BaseScoreItem.Move);
        for (var k = 0; k < changes.Count; k++)
        {
            changes[k].Score = move + (100 * (k + 1));
        }
    }

    protected override void DoubleBonusScore(List<Change> changes, ChangeEffect changeEffect)
    {
        var effect = changeEffect.EffectType;
        if (effect == EffectEnum.ComboChangeColorAndTarget)
        {
            CalculateScore(changes);
        }
        else if (effect is >= EffectEnum.ComboLineAndLine and <= EffectEnum.ComboMegaAndArea)
        {
            changes[0].Score = 2 * V * (GetScore(changes[0].Type) + GetScore(changes[1].Type));
            ProcessOtherChanges(changes);
        }
        else if (effect == EffectEnum.MatchWithBonus)
        {
            CheckScoreSpecialElementCreation(changes);
        }
        else
        {
            CalculateScore(changes);
        }
    }

    protected override void CalculateScore(List<Change> changes)
    {
        var first = changes[0];
        switch (first)
        {
            case Destroy when SystemDataTypesHeper.GetCategory(first.Type) == ObjectCategory.Boosters:
                if (first.Type == ObjectType.AreaBomb)
                {
                    CheckMultipleLevelBomb(BaseScoreItem.AreaBombActivation, first, changes);
                }
                else
                {
                    CheckSingleChange(first);
                    ProcessOtherChanges(changes);
                }

                break;
            case Conversion { ConvertType: ConvertType.Detonation } detonation:
                if (detonation.Type == ObjectType.AreaBomb)
                {
                    CheckMultipleLevelBomb(BaseScoreItem.AreaBombActivation, first, changes);
                }

                break;
            case Conversion conversion:
                CheckScore(conversion, changes);
                ProcessOtherChanges(changes);
                break;
        }
    }

    protected override void CheckConversion(Conversion conversion)
    {
        var factor = QueueFactor(conversion);
        if (conversion.FromType == conversion.ToType)
        {
            if (conversion.Group?.ChangeEffectGroup.EffectType == EffectEnum.Match
                || (conversion.ConvertType == ConvertType.Armed && conversion.ToType == ObjectType.BaseRegular))
            {
                conversion.Score = factor * GetScore(BaseScoreItem.Fish) * V;
            }

            return;
        }

        if (conversion.ToType is ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb)
        {
            conversion.Score = factor * GetScore(BaseScoreItem.LineBombCreation) * V;
        }
        else if (conversion.ToType == ObjectType.TargetBomb)
        {
            conversion.Score = factor * GetScore(BaseScoreItem.TorpedoBombCreation) * V;
        }
    }

    protected override void ProcessOtherChanges(List<Change> changes)
    {
        for (var i = 1; i < changes.Count; i++)
        {
            if (changes[i] is Conversion conversion)
            {
                CheckConversion(conversion);
            }
        }
    }

    protected override void CheckMultipleLevelBomb(BaseScoreItem item, Change change, List<Change> changes)
    {
        var v = V;
        change.Score = QueueFactor(change) * GetScore(item) * v;
        for (var i = 1; i < changes.Count; i++)
        {
            if (changes[i] is Conversion other)
            {
                change.Score += GetScore(other.Type) * QueueFactor(other) * v;
            }
        }
    }

    protected void CheckScoreSpecialElementCreation(List<Change> changes)
    {
        var count = CalculateMatchingElementCount(changes);
        foreach (var change in changes)
        {
            if (change is not Conversion { ConvertType: ConvertType.Basic } conversion)
            {
                continue;
            }

            var factor = QueueFactor(conversion);
            if (count < 5)
            {
                var item = conversion.ToType switch
                {
                    ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb => BaseScoreItem.LineBombCreation,
                    ObjectType.TargetBomb => BaseScoreItem.TorpedoBombCreation,
                    _ => BaseScoreItem.Match3,
                };
                conversion.Score = factor * GetScore(item) * V;
            }
            else
            {
                conversion.Score = count * factor * GetScore(BaseScoreItem.Match5) * V;
            }

            return;
        }
    }

    protected static int CalculateMatchingElementCount(List<Change> changes)
    {
        var count = 0;
        foreach (var change in changes)
        {
            if (change is Conversion { FromType: ObjectType.BaseRegular or ObjectType.AreaBomb or ObjectType.LineHorizontalBomb
                    or ObjectType.LineVerticalBomb or ObjectType.TargetBomb })
            {
                count++;
            }
        }

        return count;
    }

    protected void CheckSingleChange(Change change) => change.Score = QueueFactor(change) * GetScore(change.Type) * V;

    protected void CheckScore(Conversion conversion, List<Change> changes)
    {
        CheckConversion(conversion);
        if (conversion.FromType != conversion.ToType && conversion.ToType is ObjectType.MegaBomb or ObjectType.AreaBomb)
        {
            conversion.Score = GetScore(BaseScoreItem.Match5) * CalculateMatchingElementCount(changes) * V;
        }
    }

    private static int QueueFactor(Change change) => change.Source.QueueCount != 0 ? change.Source.QueueCount : 1;
}
