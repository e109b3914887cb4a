/*
 * Keeps the running routines of a world in one list and resumes each when what it last yielded
 * allows. Start runs a body to its first yield at once; from then on Step and StepEndOfFrame walk
 * the list through StepWhere, which asks IsReady about the recorded wait and calls Advance to run
 * on to the next yield. Stopping only marks a routine as done, and the end of a pass drops it from
 * the list. Exceptions thrown by routine code are logged and end that routine alone.
 */
using System.Collections;
using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Routines;

/// <summary>Steps the routines of one world: once after the updates, and once more after drawing for those that wait
/// for the end of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly FrameTime _time;
    private readonly List<Routine> _routines = new();
    /// <summary>
    /// Reused by each pass, so walking the routines allocates only when their number outgrows it.
    /// </summary>
    private Routine[] _snapshot = new Routine[16];
    private bool _inEndOfFrame;

    public RoutineScheduler(FrameTime time)
    {
        _time = time;
    }

    /// <summary>
    /// May include routines that have ended since the last pass, as only a pass removes them.
    /// </summary>
    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // Only an inactive or destroyed object refuses: a component may start routines in Awake, before its enable
        // call, or while disabled.
        var o = owner.SceneObject;
        if (owner.IsDestroyed || owner.IsPendingDestroy || o.IsPendingDestroy || o.IsPrototype || !o.ActiveInHierarchy)
        {
            Log.Error($"A routine of {owner.GetType().Name} could not start: '{owner.Name}' is inactive or destroyed.");
            // Marks the refused routine as done, so another routine that yields it is not left
            // waiting forever.
            routine.Stop();
            return routine;
        }

        // Listed before its first run, so that a StopAll called from inside the body finds it.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Leaves the list itself unchanged, so a routine may call this while a pass is under way.
    /// </summary>
    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.Stop();
            }
        }
    }

    public void Step() => StepWhere(endOfFrame: false);

    public void StepEndOfFrame()
    {
        _inEndOfFrame = true;
        try
        {
            StepWhere(endOfFrame: true);
        }
        finally
        {
            _inEndOfFrame = false;
        }
    }

    private void StepWhere(bool endOfFrame)
    {
        var count = _routines.Count;
        if (_snapshot.Length < count)
        {
            // With 16 slots, 17 routines give 32 and 40 routines give 40.
            _snapshot = new Routine[Math.Max(count, _snapshot.Length * 2)];
        }

        // Routine code may start others, which changes the list; those are not in the copy and are
        // first considered in a later pass.
        _routines.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var r = _snapshot[i];
            // Checked at each turn, since a routine resumed earlier in this pass may have stopped
            // this one.
            if (r.IsDone || (r.Wait.Kind == WaitKind.EndOfFrame) != endOfFrame)
            {
                continue;
            }

            if (IsReady(r))
            {
                Advance(r);
            }
        }

        // Drops the references, so the array does not keep ended routines alive.
        Array.Clear(_snapshot, 0, count);
        _routines.RemoveAll(static r => r.IsDone);
    }

    private bool IsReady(Routine r)
    {
        var w = r.Wait;
        var frame = _time.FrameCount;
        switch (w.Kind)
        {
            case WaitKind.EndOfFrame:
                // A wait recorded in frame 5 before the end-of-frame pass ends in that frame's
                // pass; one recorded during that pass ends in frame 6.
                return frame > w.Frame || !w.DuringEndOfFrame;
            case WaitKind.ScaledTime:
                // The frame test makes even a wait of zero seconds last until a later frame.
                return frame > w.Frame && _time.TimeAsDouble >= w.Until;
            case WaitKind.RealTime:
                return frame > w.Frame && _time.RealtimeSinceStartupAsDouble >= w.Until;
            case WaitKind.Custom:
                if (frame <= w.Frame)
                {
                    return false;
                }

                try
                {
                    return !((CustomYieldInstruction)w.Target!).KeepWaiting;
                }
                catch (Exception ex)
                {
                    Fail(r, ex);
                    return false;
                }

            case WaitKind.AsyncOperation:
                return frame > w.Frame && ((AsyncOperation)w.Target!).IsDone;
            case WaitKind.Routine:
                // Also true when the awaited routine was stopped or threw, so the waiting one goes
                // on regardless.
                return frame > w.Frame && ((Routine)w.Target!).IsDone;
            default:
                return frame > w.Frame;
        }
    }

    /// <summary>Runs the routine to its next yield and records what it waits for. A yielded enumerator runs nested
    /// at once; when it ends, its parent goes on in the same step.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Fail(r, ex);
                return;
            }

            // The body may have stopped its own routine, which empties the stack; the Pop below
            // would then throw.
            if (r.IsDone)
            {
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }

            var frame = _time.FrameCount;
            // The first matching case wins, so the general enumerator case stands after the
            // specific waits.
            switch (top.Current)
            {
                case null:
                    r.Wait = new Wait(WaitKind.NextFrame, frame);
                    return;
                case WaitForEndOfFrame:
                    r.Wait = new Wait(WaitKind.EndOfFrame, frame, DuringEndOfFrame: _inEndOfFrame);
                    return;
                case WaitForSeconds s:
                    r.Wait = new Wait(WaitKind.ScaledTime, frame, _time.TimeAsDouble + s.Seconds);
                    return;
                case WaitForSecondsRealtime s:
                    r.Wait = new Wait(WaitKind.RealTime, frame, _time.RealtimeSinceStartupAsDouble + s.Seconds);
                    return;
                case CustomYieldInstruction c:
                    r.Wait = new Wait(WaitKind.Custom, frame, Target: c);
                    return;
                case AsyncOperation op:
                    r.Wait = new Wait(WaitKind.AsyncOperation, frame, Target: op);
                    return;
                case Routine other:
                    r.Wait = new Wait(WaitKind.Routine, frame, Target: other);
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Wait = new Wait(WaitKind.NextFrame, frame);
                    return;
            }
        }

        r.Finish();
    }

    private static void Fail(Routine r, Exception ex)
    {
        Log.Error($"Exception in a routine of {r.Owner.GetType().Name} on '{r.Owner.Name}': {ex}");
        // Clears the whole stack, so a throw in a nested enumerator ends its parents too.
        r.Stop();
    }
}
