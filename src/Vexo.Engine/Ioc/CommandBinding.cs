/*
 * Collects, through chained calls, the commands and flags for one signal class; the binder copies
 * the steps at each dispatch, so a command added during a run joins only from the next dispatch.
 */
namespace Vexo.Engine.Ioc;

internal sealed class CommandBinding : ICommandBinding
{
    private readonly List<CommandStep> _steps = new();

    public CommandBinding(Type signalType, BaseSignal signal)
    {
        SignalType = signalType;
        Signal = signal;
    }

    public Type SignalType { get; }

    /// <summary>The signal singleton the binder listens to.</summary>
    internal BaseSignal Signal { get; }

    public IReadOnlyList<Type> Commands => _steps.Select(s => s.Type).ToArray();

    internal IReadOnlyList<CommandStep> Steps => _steps;

    public bool IsSequence { get; private set; }

    public bool IsOnce { get; private set; }

    public bool IsPooled { get; private set; }

    /// <summary>The binder's listener on the signal, kept to take it off at unbind.</summary>
    internal Action<object?[]>? Listener { get; set; }

    public ICommandBinding To<TCommand>() where TCommand : Command, new()
    {
        // Duplicates are kept: a type added twice gets two steps.
        _steps.Add(new CommandStep(typeof(TCommand), static () => new TCommand()));
        return this;
    }

    public ICommandBinding InSequence()
    {
        IsSequence = true;
        return this;
    }

    public ICommandBinding Once()
    {
        IsOnce = true;
        return this;
    }

    /// <summary>
    /// Reuse resets only the state in the Command base class, so a subclass's own fields keep their
    /// last values unless injection or Execute sets them.
    /// </summary>
    public ICommandBinding Pooled()
    {
        IsPooled = true;
        return this;
    }
}

/// <summary>
/// Create must return exactly Type, because pools are filled by the command's runtime type but
/// searched by Type.
/// </summary>
internal readonly record struct CommandStep(Type Type, Func<Command> Create);
