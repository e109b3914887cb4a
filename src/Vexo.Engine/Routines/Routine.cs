using System.Collections;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Routines;

/// <summary>A running routine: a resumable method stepped once a frame by the engine. Yielding it from another
/// routine waits until it ends.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The component that started it; the routine stops when that component is disabled or destroyed.</summary>
    public Component Owner { get; }

    /// <summary>Whether the routine has ended, by finishing, by being stopped or by throwing.</summary>
    public bool IsDone { get; private set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal Wait Wait { get; set; }

    /// <summary>Ends the routine; it is not resumed again.</summary>
    public void Stop()
    {
        IsDone = true;
        Stack.Clear();
    }

    internal void Finish() => IsDone = true;
}
