/*
 * Lays out a grid of diamond sprites and drives them with one animator controller. BuildGrid gives
 * each cell its own Animator and MotionCell, then hands the animators to a MotionPoker.
 * CellController builds the clips and the transitions between them. The flash clip raises an event
 * that ends in MotionCell.OnFlashed, which adds to the shared MotionTally.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Desktop.Samples;

public sealed partial class MotionSample
{
    private const int GridColumns = 15;
    private const int GridRows = 10;
    private const float GridStep = 0.34f;

    private static readonly Color[] CellColors =
    [
        Color.FromBytes(76, 200, 90), Color.FromBytes(250, 150, 40), Color.FromBytes(160, 90, 220),
        Color.FromBytes(230, 60, 70), Color.FromBytes(250, 220, 60), Color.FromBytes(60, 140, 240),
    ];

    /// <summary>150 cells sharing one controller: pulse, spin, flash and round again, each from its own phase; now and
    /// then one is poked into its flash from any state.</summary>
    private static void BuildGrid(MotionArt art, MotionTally tally)
    {
        var controller = CellController(art);
        var cells = new List<Animator>();
        var grid = new SceneObject("Grid");
        string[] states = ["Pulse", "Spin", "Flash"];
        for (var i = 0; i < GridColumns * GridRows; i++)
        {
            var (column, row) = (i % GridColumns, i / GridColumns);
            // Centres the columns on x = 0: column 0 lies at -7 x 0.34 = -2.38 and column 14 at
            // 2.38. Rows run down from 1.85 to -1.21.
            var position = new Vector3((column - ((GridColumns - 1) / 2f)) * GridStep, 1.85f - (row * GridStep), 0f);
            var cell = Sprite($"Cell {column},{row}", art.Diamond, position, 0.26f, CellColors[(i * 7) % CellColors.Length], "Grid", grid.Transform);
            cell.SceneObject.AddComponent<MotionCell>().Tally = tally;
            var animator = cell.SceneObject.AddComponent<Animator>();
            animator.Controller = controller;
            // The names must match the states added in CellController. Cell 10 starts in "Spin"
            // (10 % 3 = 1) at phase 0.37, the fraction of 1.37. As 15 columns divide by 3, a
            // column's cells share a start state and differ in phase.
            animator.Play(states[i % 3], 0, (i * 0.137f) % 1f);
            cells.Add(animator);
        }

        // MotionPoker steps 37 cells at a time, which shares no factor with 150, so it reaches
        // each cell once in 150 pokes, about 30 s. A cell count divisible by 37 would leave cells
        // out.
        grid.AddComponent<MotionPoker>().Cells = cells;
    }

    private static AnimatorController CellController(MotionArt art)
    {
        var controller = new AnimatorController("cell");
        controller.AddParameter("Poke", AnimatorControllerParameterType.Trigger);
        var layer = controller.Layers[0];

        var pulse = new AnimationClip("pulse") { Length = 0.9f };
        // The curve sets the scale itself, not a factor, so it starts and ends at the 0.26 that
        // BuildGrid gives the cells.
        var swell = new AnimationCurve(new Keyframe(0f, 0.26f), new Keyframe(0.45f, 0.34f), new Keyframe(0.9f, 0.26f));
        pulse.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, swell);
        pulse.SetCurve(string.Empty, AnimatedProperty.LocalScaleY, swell);

        var spin = new AnimationClip("spin") { Length = 0.9f };
        // A diamond looks the same after a quarter turn, so the jump from 90 degrees back to 0
        // does not show.
        spin.SetCurve(string.Empty, AnimatedProperty.LocalRotationZ, AnimationCurve.Linear(0f, 0f, 0.9f, 90f));

        var flash = new AnimationClip("flash") { Length = 0.9f };
        flash.SetCurve(string.Empty, AnimatedProperty.ColorA, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, 0.35f), new Keyframe(0.9f, 1f)));
        // Swaps in the disc and brings the diamond back at 0.6 s, before the clip ends, so a full
        // flash hands a diamond on to the pulse.
        flash.SetSpriteKeys(string.Empty, new SpriteKey(0f, art.Disc), new SpriteKey(0.6f, art.Diamond));
        // Fires where the alpha is lowest. The method is found by name on the cell, hence the
        // MotionCell beside each Animator.
        flash.AddEvent(new AnimationEvent(0.3f, nameof(MotionCell.OnFlashed)));

        var pulsing = layer.AddState("Pulse", pulse);
        var spinning = layer.AddState("Spin", spin);
        var flashing = layer.AddState("Flash", flash);
        flashing.Tag = "Bright";
        pulsing.AddTransition(spinning).AfterExitTime();
        spinning.AddTransition(flashing).AfterExitTime().WithDuration(0.15f);
        flashing.AddTransition(pulsing).AfterExitTime();
        // Has no exit time, so a poke cuts into whichever state the cell is in.
        layer.AddAnyStateTransition(flashing).When("Poke");
        return controller;
    }
}
