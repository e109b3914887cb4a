namespace Vexo.Engine.Events;

/// <summary>An event the event system hands to components; a handler that consumed it marks it used.</summary>
public class BaseEventData
{
    /// <summary>Whether a handler consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
