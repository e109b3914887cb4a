using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Core.Pools;

namespace Vexo.Core;

public delegate void EventDelegate(UserInputEventArgs args);

/// <summary>A pooled record of one click or swipe on an element.</summary>
public class UserInputEventArgs : EventArgs
{
    public Vector2 ScreenPosition;
    public Vector2 LocalPosition;
    public EventTypes EventType;
    public Direction SwipeDirection = Direction.All;

    /// <summary>A cleared record from the shared pool (a new one when the pool is empty).</summary>
    public static UserInputEventArgs NewFromPool()
    {
        var record = SystemObjectPool.GetFromPool(() => new UserInputEventArgs())!;
        record.ClearState();
        return record;
    }

    /// <summary>Gives the record back to the pool; a subscriber that is done with it may do so.</summary>
    public void Recycle() => SystemObjectPool.Recycle(this);

    public virtual void ClearState()
    {
        ScreenPosition = Vector2.Zero;
        LocalPosition = Vector2.Zero;
        EventType = EventTypes.None;
        SwipeDirection = Direction.All;
    }

    public override string ToString()
        => string.Format("{0} {1} (screen: {2}), dir: {3}", EventType, LocalPosition, ScreenPosition, SwipeDirection);
}
