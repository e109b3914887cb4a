namespace Vexo.Engine.Ioc;

/// <summary>What runs when a signal class is dispatched: its commands in binding order and three flags.</summary>
public interface ICommandBinding
{
    Type SignalType { get; }

    /// <summary>The command classes, in the order they run.</summary>
    IReadOnlyList<Type> Commands { get; }

    /// <summary>Whether the commands run one after another, each starting when the previous one has finished.</summary>
    bool IsSequence { get; }

    /// <summary>Whether the binding removes itself at its first dispatch.</summary>
    bool IsOnce { get; }

    /// <summary>Whether command objects are kept in a pool and reused across dispatches.</summary>
    bool IsPooled { get; }

    /// <summary>Adds a command at the end of the binding.</summary>
    ICommandBinding To<TCommand>() where TCommand : Command, new();

    ICommandBinding InSequence();

    ICommandBinding Once();

    ICommandBinding Pooled();
}
