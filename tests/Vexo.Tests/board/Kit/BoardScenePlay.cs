using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View;
using Vexo.Board.View.Objects;

namespace Vexo.Tests.Board.Kit;

/// <summary>A board scene played by its hint swaps, and what it leaves behind.</summary>
internal static class BoardScenePlay
{
    private static readonly FieldStepResult[] s_ends = [FieldStepResult.Win, FieldStepResult.OutOfMoves, FieldStepResult.Lose, FieldStepResult.NoPossibleMoves];

    /// <summary>How the level ended, as the screen heard it; null while it goes on.</summary>
    public static FieldStepResult? Result(BoardScene scene)
    {
        foreach (var e in scene.Screen.Events)
        {
            foreach (var end in s_ends)
            {
                if (e.StartsWith("StepEnd", StringComparison.Ordinal) && e.Contains("StepResult:<color=white>" + end + "<", StringComparison.Ordinal))
                {
                    return end;
                }
            }
        }

        return null;
    }

    /// <summary>Hint swaps until an effect of the class starts, then that many frames more; false when none came
    /// before the level ended or the swaps ran out.</summary>
    public static bool PlayUntil(BoardScene scene, string effectClass, int framesAfter, int maxSwaps)
    {
        var seen = false;
        void Heard(FxBase fx) => seen |= fx.GetType().Name == effectClass;
        FxBase.Started += Heard;
        try
        {
            for (var swap = 0; swap < maxSwaps && !seen; swap++)
            {
                scene.Host.StepUntil(() => scene.IsStill || Result(scene) is not null, 1800, "the board settles");
                if (Result(scene) is not null || FieldViewComponents.FieldData?.Hint is not { IsHintSuccess: true } hint)
                {
                    return false;
                }

                scene.Drag(hint.CandidatPosition.Key, hint.CandidatTarget.Key);
                for (var i = 0; i < 900 && !seen; i++)
                {
                    scene.Host.Step();
                }
            }

            for (var i = 0; i < framesAfter; i++)
            {
                scene.Host.Step();
            }

            return seen;
        }
        finally
        {
            FxBase.Started -= Heard;
        }
    }

    /// <summary>Active piece views on the board that belong to no piece: clones and copies left behind.</summary>
    public static List<FieldObjectView> Loose(BoardScene scene)
    {
        var layers = scene.View.LayerControl!;
        var owned = layers.CacheObjectsInField.Values.Select(d => d.FieldObjectView).ToHashSet();
        return layers.GetComponentsInChildren<FieldObjectView>()
            .Where(v => !owned.Contains(v) && v.SceneObject.ActiveInHierarchy).ToList();
    }
}
