namespace Vexo.Engine.Ioc;

/// <summary>Binds signal classes to commands. Binding a signal class also makes it an injectable singleton.</summary>
public interface ICommandBinder
{
    /// <summary>The binding of the signal class, made when it has none yet (so a later call adds commands to it).</summary>
    ICommandBinding Bind<TSignal>() where TSignal : BaseSignal;

    /// <inheritdoc cref="Bind{TSignal}"/>
    ICommandBinding Bind(Type signalType);

    /// <summary>Removes the signal's commands; the signal stays an injectable singleton and keeps its listeners.</summary>
    void Unbind<TSignal>() where TSignal : BaseSignal;

    /// <inheritdoc cref="Unbind{TSignal}"/>
    void Unbind(Type signalType);

    /// <summary>Whether the signal class has a command binding.</summary>
    bool IsBound(Type signalType);

    /// <summary>Raised on the main thread after a command failed or threw and its sequence (if any) was stopped, so
    /// a failure is never only a log line.</summary>
    event Action<CommandFailure>? CommandFailed;
}
