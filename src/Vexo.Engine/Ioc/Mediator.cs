namespace Vexo.Engine.Ioc;

/// <summary>
/// The behaviour of one live view: made and injected (its view among the injections, under the binding's
/// abstraction) when the view registers, then <see cref="OnRegister"/>; <see cref="OnRemove"/> when the view goes.
/// </summary>
public abstract class Mediator
{
    /// <summary>Wires the view's controls and the signals listened to; every injection is set by now.</summary>
    public virtual void OnRegister()
    {
    }

    /// <summary>Unwires what <see cref="OnRegister"/> wired.</summary>
    public virtual void OnRemove()
    {
    }
}
