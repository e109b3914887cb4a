/*
 * Drives single stages' gates and coming-soon signs, and lays out the whole terrain around a
 * current stage. ApplyData, PrepareUnlockAnimation and the end of Update call LayOut and then
 * SetShaders, one setting conversion values and the other choosing the shaders that show them.
 * Ground runs one record behind decorations: reaching stage i converts the materials of record i -
 * 1, which is why Update animates the ground of CurrentStage but the decorations of CurrentStage +
 * 1.
 */
using Vexo.Engine.Drawing;

namespace Vexo.Map.Views;

public sealed partial class MapTerrainView
{
    /// <summary>
    /// The index must be valid and the stage must have a gate; a missing one throws here, whereas
    /// AppearNextGate skips it.
    /// </summary>
    public void OpenTheGate(int stageIndex, Action? callback) => GetPerStageObjects(stageIndex).GateButtonView!.PlayOpen(callback);

    public void HideMedalsOnGate(int stageIndex, Action? callback) => GetPerStageObjects(stageIndex).GateButtonView!.HideMedals(callback);

    public void AppearNextGate(int stageIndex, Action? callback)
    {
        if (stageIndex == 0)
        {
            Vexo.Core.Log.Warning("Someone tries to appear the 1st gate! This is impossible!");
            callback?.Invoke();
            return;
        }

        GetPerStageObjects(stageIndex).GateButtonView?.PlayAppear();
    }

    /// <summary>Shows the record's coming-soon sign when it is the last stage with available levels.</summary>
    public void AppearComingSoon(int stageIndex)
    {
        if (stageIndex + 1 == StageCount)
        {
            GetPerStageObjects(stageIndex).ComingSoonButton?.Show();
        }
    }

    public void HideComingSoon(int stageIndex) => GetPerStageObjects(stageIndex).ComingSoonButton?.Hide();

    /// <summary>
    /// Lays the stages out for stage <paramref name="current"/> at a progress of it from 0 to 1: reached stages shown
    /// and grown, their ground converted; stages ahead hidden under their covers; with gates, every gate set.
    /// </summary>
    private void LayOut(int current, bool withGates, float progress)
    {
        var records = _linker.MapStages;
        // Without gates, records after the current one are not visited and keep their earlier
        // layout.
        var last = withGates ? records.Count - 1 : Math.Min(records.Count - 1, current);
        for (var i = 0; i <= last; i++)
        {
            if (i < Transform.ChildCount)
            {
                Transform.GetChild(i).SceneObject.SetActive(i <= current);
            }

            var record = records[i];
            var q = i == current ? progress : i < current ? 1f : 0f;
            // The first stage counts as reached even at progress 0, and no ground precedes it to
            // convert.
            if (i == 0)
            {
                q = 1f;
            }
            else
            {
                // With current 2 and progress 1, records 0 and 1 get 3; with gates, record 2 gets
                // 0 if a record 3 follows.
                SetConversion(i - 1, Converted * q);
            }

            foreach (var growable in record.CachedGrowables)
            {
                if (growable is null)
                {
                    continue;
                }

                // The state is set before the progress: a SingleTaskGrovable already marked as
                // played does not come up again, with its sound, when it sees the value 3.
                if (q > 0f)
                {
                    growable.SetFinished();
                }
                else
                {
                    growable.SetDisabled();
                }

                growable.ConversionProgress = Converted * q;
            }

            if (withGates && record.PerStageObjects.GateButtonView is { } gate)
            {
                gate.Init(i + 1 + StageOffset);
                // With current 3 and progress 1, the gates of records 0 to 2 are open; at progress
                // 0 the gate of record 2 would still be closed.
                gate.SetOpened(progress > 0f ? i + 1 <= current : i + 1 < current);
                if (i == current)
                {
                    if (current + 1 == StageCount)
                    {
                        record.PerStageObjects.ComingSoonButton?.Show();
                    }
                }
                else
                {
                    record.PerStageObjects.ComingSoonButton?.Hide();
                }
            }

            foreach (var cover in record.SceneObjectsToRemove)
            {
                cover?.SetActive(i > current);
            }
        }

        // Stage 0 is passed as 1 so that transition entries for stage 0 already count; the
        // comparison is against stage - 1.
        ApplyMaterialsPerStage(current == 0 ? 1 : current);
    }

    /// <summary>Records before the current one show converted, the current one converts while an opening runs, and
    /// later ones show bare; materials with other shaders are left alone.</summary>
    private void SetShaders(bool converting, int current)
    {
        var records = _linker.MapStages;
        for (var i = 0; i < records.Count; i++)
        {
            var shader = i < current ? _secondStage : i == current ? (converting ? _blend : _secondStage) : _firstStage;
            foreach (var material in records[i].ConversionSupportingMaterials)
            {
                // A shader that was not found is never assigned, so the material keeps the one it
                // has.
                if (material is not null && shader is not null && IsTerrainShader(material.Shader))
                {
                    material.Shader = shader;
                }
            }
        }
    }

    private bool IsTerrainShader(Shader? shader) =>
        shader is not null && (ReferenceEquals(shader, _firstStage) || ReferenceEquals(shader, _secondStage) || ReferenceEquals(shader, _blend));

    private void ApplyMaterialsPerStage(int stage)
    {
        foreach (var transition in _linker.MaterialPerStageTransitions)
        {
            var passed = -1;
            // Stages must ascend, as the scan stops at the first entry not yet reached. With
            // stages 0, 3, 5 and stage 4, the limit is 3 and entry 1 is chosen.
            for (var k = 0; k < transition.Stages.Count && transition.Stages[k] <= stage - 1; k++)
            {
                passed = k;
            }

            // Before the first entry, or when Material is shorter than Stages, the renderers get
            // null.
            var material = passed >= 0 && passed < transition.Material.Count ? transition.Material[passed] : null;
            foreach (var renderer in transition.Renderers)
            {
                if (renderer is not null)
                {
                    renderer.SharedMaterial = material;
                }
            }
        }
    }
}
