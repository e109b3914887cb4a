/*
 * Completion is counted: AllFxs holds the number of changes, and each change answers with
 * FinishSubFx, at once if it cannot slide or through OnTweenEnds and OnEffectEnds when its slide
 * ends. Execute only advances the processes and does not test for the end.
 */
using System.Numerics;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Engine;

namespace Vexo.Board.Fx;

/// <summary>
/// Drop icons moving to new cells: each slides, accelerating from speed 300, to one cell beyond its new cell against
/// the gravity there, and its drops then play toward that gravity.
/// </summary>
public class FxDropIconMove : FxEffectBase
{
    /// <summary>The speed each slide starts at.</summary>
    public const float StartSpeed = 300f;

    private readonly List<MoveProcess> _movesProcesses = new();

    public FxDropIconMove()
    {
        IsExecuteOnlySingle = true;
        IsLockEffects = true;
    }

    /// <summary>The icon's offset from its new cell, taken for each change as its slide starts.</summary>
    public Vector2 PositionOffset { get; set; }

    public override void OnAllEffectsEnd() => IsFxFinished = true;

    public override void OnEffectEnds(Change change)
    {
        // The object is handed on before the count goes up, so the last one is already released
        // when the effect ends.
        ArgumentNullException.ThrowIfNull(change);
        ReleaseFieldObject(ExtractData(change).Data);
        FinishSubFx();
    }

    public override string Info() => "[FxDropIconMove " + base.Info() + "]";

    protected override void Execute()
    {
        foreach (var process in _movesProcesses)
        {
            process.Execute(Time.DeltaTime);
        }
    }

    protected override void PrepearToStart()
    {
        // Set before the loop, since changes that cannot slide are counted as finished inside it.
        AllFxs = ChangesList.Count;
        var module = ModuleController?.GetModules<DropItemModule>()?.FirstOrDefault();
        _movesProcesses.Clear();
        foreach (var change in ChangesList.ToArray())
        {
            var pair = ExtractData(change);
            if (change is not Move move || pair.Data is not { } data)
            {
                RunDefaultAction(change);
                FinishSubFx();
                continue;
            }

            var offset = DropItemModule.GetOffset(move.Position, Vector3.Zero);
            // One property serves all changes, so StartTween must read it in the same pass, before
            // the next change overwrites it.
            PositionOffset = new Vector2(offset.X, offset.Y);
            module?.OnMoveFieldObject(data, move.FromPosition, move.Position);
            var process = new MoveProcess(() => data.GetTransform(false)) { AccelerationFactor = 6000f, EnableDeformation = true };
            _movesProcesses.Add(process);
            StartTween(pair, process);
        }
    }

    private void StartTween(ChangeDataPair pair, MoveProcess process)
    {
        var change = pair.Change!;
        // An icon without a node is finished at once, which keeps the count complete.
        if (pair.Data!.GetTransform(false) is not { } root)
        {
            OnTweenEnds(change);
            return;
        }

        // The offset is added to the cell's position and Z is set to 0: a cell at (300, 500) with
        // offset (0, 100) gives the target (300, 600, 0).
        var target = CellPosition(change.Position, pair.Data.DirectionInPosition) + new Vector3(PositionOffset, 0f);
        process.StartTween(root.LocalPosition, target with { Z = 0f });
        process.Speed = StartSpeed;
        process.OnFinish += () => process.Reset(() => OnTweenEnds(change));
        IsFxStarted = true;
    }

    private void OnTweenEnds(Change change) => OnEffectEnds(change);
}
