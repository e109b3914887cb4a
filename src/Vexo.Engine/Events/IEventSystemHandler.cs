namespace Vexo.Engine.Events;

/// <summary>The mark of the event handler interfaces that the event system calls on components.</summary>
public interface IEventSystemHandler
{
}
