using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;

namespace Vexo.Board.View.Modules;

/// <summary>An optional feature that follows the field's life; every notification does nothing unless overridden.</summary>
public abstract class AbstractModule : FieldViewComponents
{
    /// <summary>The field is closed.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>The field is cleaned.</summary>
    public virtual void Cleanup()
    {
    }

    /// <summary>The board is set up: its first picture has been turned into effects.</summary>
    public virtual void FieldInit(AbstractLogicAction action)
    {
    }

    /// <summary>A new object view was made and cached.</summary>
    public virtual void OnAddFieldObject(ChangeDataPair pair)
    {
    }

    /// <summary>A cascade ended; the field data already holds its gravity, hint and routes.</summary>
    public virtual void OnCascadeEnd(AbstractLogicAction action)
    {
    }

    /// <summary>Sent by the game's field view to the modules that implement <see cref="ISwappable"/>.</summary>
    public virtual void OnSwap(bool isSuccess)
    {
    }

    /// <summary>The field's phase changed; sent before the view's own reaction.</summary>
    public virtual void OnFieldChangeState(MatchFieldState from, MatchFieldState to)
    {
    }

    /// <summary>An object's view is about to be removed.</summary>
    public virtual void OnRemoveFieldObject(FieldObjectData data)
    {
    }

    /// <summary>Every frame, after the effects have advanced.</summary>
    public virtual void OnUpdate()
    {
    }
}
