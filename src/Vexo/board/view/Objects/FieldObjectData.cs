using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Configs;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Board.View.Objects;

/// <summary>
/// The view side of one board object: its view, view key and root node, and the queue of effects that want to
/// animate it. Effects queue in change-log order and own the object one at a time; the current one hands it on to
/// the next with <see cref="SetNextState"/>.
/// </summary>
public sealed class FieldObjectData
{
    private readonly List<FxBase> _fxStateStack = new();
    private FxBase? _currentFx;
    private Transform? _rootTransform;

    /// <summary>Takes the id and the last cell from the change that introduced the object, and the custom path of a creation.</summary>
    public FieldObjectData(Change change, ObjectType type, ObjectColor color, int level, Direction positionInCell, IFieldObjectView? view)
    {
        ArgumentNullException.ThrowIfNull(change);
        Id = change.Id;
        LastPosition = change.Position;
        ConfigSet = new FieldObjectConfigSet(type, color, level, positionInCell);
        FieldObjectView = view;
        if (change is Create create)
        {
            CustomMovePath = create.CustomMovePath;
            PositionInCustomPath = create.PositionInCustomPath;
        }
    }

    /// <summary>The effect that owns the object now.</summary>
    public FxBase? CurrentFx => _currentFx;

    /// <summary>The effect that will own the object next, or null.</summary>
    public FxBase? NextFx => _fxStateStack.Count >= 2 ? _fxStateStack[1] : null;

    /// <summary>The effects queued for the object, the current one included.</summary>
    public IReadOnlyList<FxBase> QueuedFx => _fxStateStack;

    public FieldObjectViewConfig? Config { get; set; }

    public FieldObjectConfigSet ConfigSet { get; set; }

    public Point[]? CustomMovePath { get; set; }

    /// <summary>The object's offset inside its cell.</summary>
    public Direction DirectionInPosition { get; set; }

    public IFieldObjectView? FieldObjectView { get; set; }

    public Guid Id { get; }

    public bool IsCanSwap { get; set; }

    /// <summary>Whether the object takes part in cell occupancy.</summary>
    public bool IsOccupant { get; set; }

    /// <summary>The last cell known to the view; (-100, -100) after an effect without a change of this object let it go.</summary>
    public Point LastPosition { get; set; }

    /// <summary>The direction a frog faces.</summary>
    public Direction LastDirection { get; set; }

    public int PositionInCustomPath { get; set; }

    public void SetRootTransform(Transform? root) => _rootTransform = root;

    /// <summary>The object's root node in the layers, or null.</summary>
    public Transform? GetRootTransform() => _rootTransform;

    /// <summary>The root node, or null; with <paramref name="reset"/> its running tweens are stopped first, uncompleted.</summary>
    public Transform? GetTransform(bool reset)
    {
        if (_rootTransform is { } root && reset)
        {
            Tweens.Kill(root);
        }

        return _rootTransform;
    }

    /// <summary>
    /// Queues an effect behind those already waiting; with no current effect it becomes current and ready at once.
    /// An effect already queued is not queued again: it plays all its changes of the object in one ownership.
    /// </summary>
    public void AddEffect(FxBase fx)
    {
        ArgumentNullException.ThrowIfNull(fx);
        if (_fxStateStack.Contains(fx))
        {
            return;
        }

        _fxStateStack.Add(fx);
        if (_currentFx is not null)
        {
            for (var i = 0; i < _fxStateStack.Count - 1; i++)
            {
                _fxStateStack[i].OnAddEffect(this, fx);
            }

            return;
        }

        MakeCurrent(fx);
    }

    /// <summary>The current effect lets the object go: the next queued effect becomes current and ready.</summary>
    public void SetNextState(FxBase fx)
    {
        ArgumentNullException.ThrowIfNull(fx);
        if (!ReferenceEquals(fx, _currentFx))
        {
            // Letting another effect's object go would strand that effect.
            Log.Error(string.Format("Trying change current FX {0} from other {1}", _currentFx, fx));
            return;
        }

        LastPosition = fx.GetLastPositionByGuid(Id);
        _fxStateStack.Remove(fx);
        _currentFx = null;
        if (_fxStateStack.Count > 0)
        {
            MakeCurrent(_fxStateStack[0]);
        }
    }

    /// <summary>Takes an effect out of the queue; when it was current the first remaining one becomes current.</summary>
    public void RemoveEffect(FxBase fx)
    {
        ArgumentNullException.ThrowIfNull(fx);
        if (!_fxStateStack.Remove(fx) || !ReferenceEquals(fx, _currentFx))
        {
            return;
        }

        _currentFx = null;
        if (_fxStateStack.Count > 0)
        {
            MakeCurrent(_fxStateStack[0]);
        }
    }

    /// <summary>Forgets every effect: the queue is emptied and the view's running animation dropped.</summary>
    public void RemoveAllFx()
    {
        if (FieldObjectView is Component view)
        {
            Tweens.Kill(view.Transform);
        }

        this.StopPreviousEffect(false);

        _fxStateStack.Clear();
        _currentFx = null;
    }

    /// <summary>Returns the view to its pool and forgets it; the view key becomes empty.</summary>
    public void Clean()
    {
        if (FieldObjectView is EngineObject view)
        {
            if (_rootTransform is { } root)
            {
                Tweens.Kill(root);
            }

            ObjectPool.Recycle(view);
        }

        FieldObjectView = null;
        ConfigSet = FieldObjectConfigSet.Empty;
    }

    public string Info() => "Guid:" + Id + " [FX : " + string.Join(", ", _fxStateStack.Select(static f => f.Info())) + "]";

    public override string ToString() => Info();

    private void MakeCurrent(FxBase fx)
    {
        _currentFx = fx;
        fx.ReadyForEffect(this);
    }
}
