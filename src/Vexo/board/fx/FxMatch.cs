using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Ui.Toolkit.Animations;
using Point = Vexo.Core.Point;

namespace Vexo.Board.Fx;

/// <summary>
/// A plain match: the matched pieces are armed (their destroy follows in later groups), a line of three shows its
/// summed score over its middle piece, and the cascade sound plays at the start and "swap_match" at the end.
/// </summary>
public class FxMatch : FxEffectBase
{
    /// <summary>The pattern of a line of three.</summary>
    public const string Line3 = "Line3";

    private const float ScoreDelay = 0.1f;

    public override void OnAllEffectsEnd()
    {
        PlaySound("swap_match");
        Finish();
    }

    public override string Info() => "[FxMatch " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        AllFxs = ChangesList.Count;
        var colored = ChangesList.FirstOrDefault(static c => c.Color != ObjectColor.Uncertain);
        if (colored is not null)
        {
            PlayCascadeSound(colored);
        }

        var isLine3 = ChangesList.FirstOrDefault(static c => !string.IsNullOrEmpty(c.Source.MatchPatternName))?.Source.MatchPatternName == Line3;
        var armedCells = Point.Zero;
        var armedCount = 0;
        var score = 0;
        foreach (var change in ChangesList.ToArray())
        {
            var data = ReadyFieldObjectDatas[change.Id];
            switch (change)
            {
                case Conversion { ConvertType: ConvertType.Basic }:
                    SetNextStage(change);
                    FinishSubFx();
                    break;
                case Conversion { ConvertType: ConvertType.Armed }:
                    if (isLine3)
                    {
                        var goal = RequireEnvironment().GetQuestVisualPosition(change.Type, change.Color);
                        if (!goal.IsEmpty && data.Config?.GetAdditionalFxs(goal.EffectType) is not null)
                        {
                            AddEffect(data.RunAdditionalEffect(ChangeEffectType.Match, 2));
                        }

                        score += change.Score;
                        ReleaseFieldObject(data);
                    }
                    else
                    {
                        ReleaseFieldObject(data);
                        FinishSubFx();
                    }

                    armedCells += change.Position;
                    armedCount++;
                    data.RunEffect(AnimationType.Arming, null);
                    break;
                default:
                    // Any other change, a detonation included, only hands its piece on.
                    ReleaseFieldObject(data);
                    FinishSubFx();
                    break;
            }
        }

        if (isLine3 && armedCount > 0)
        {
            var middle = new Point(armedCells.x / armedCount, armedCells.y / armedCount);
            FinishedFxs += 2;
            ShowScores(CellPosition(middle, Direction.Center), colored?.Color ?? ObjectColor.Uncertain, score, ScoreDelay, FinishSubFx);
        }
    }

    protected override void Execute()
    {
    }
}
