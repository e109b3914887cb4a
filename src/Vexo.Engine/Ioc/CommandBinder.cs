using Vexo.Core;

namespace Vexo.Engine.Ioc;

/// <summary>
/// Runs the commands bound to a signal class when that signal is dispatched. The whole life of a command chain is
/// in this file:
/// <list type="number">
/// <item>The binder listens to the signal singleton from the moment the signal class is bound.</item>
/// <item>A dispatch takes the binding's commands as they are at that moment; a once-binding unbinds itself first,
/// so a second dispatch, even during a running chain, starts nothing.</item>
/// <item>Each command is made (or taken from the pool), injected with the payload values by their types and the
/// bindings for the rest, then executed.</item>
/// <item>A command that is not retained when <c>Execute</c> returns has finished; a retained one finishes at its
/// <c>Release</c> or <c>Fail</c>. In a sequence the next command starts when the previous one has finished;
/// without the sequence flag every command runs at the dispatch.</item>
/// <item>A failure (<c>Fail</c>, or an exception, which is logged) ends its sequence and is reported through
/// <see cref="CommandFailed"/>. A finished pooled command goes back to its pool.</item>
/// </list>
/// Main thread only.
/// </summary>
internal sealed class CommandBinder : ICommandBinder
{
    private readonly InjectionBinder _injectionBinder;
    private readonly Dictionary<Type, CommandBinding> _bindings = new();
    private readonly Dictionary<Type, Stack<Command>> _pools = new();

    public CommandBinder(InjectionBinder injectionBinder)
    {
        _injectionBinder = injectionBinder;
    }

    public ICommandBinding Bind<TSignal>() where TSignal : BaseSignal => Bind(typeof(TSignal));

    public ICommandBinding Bind(Type signalType)
    {
        if (!typeof(BaseSignal).IsAssignableFrom(signalType))
        {
            throw new ArgumentException($"{TypeNames.Of(signalType)} is not a signal class.", nameof(signalType));
        }

        if (_bindings.TryGetValue(signalType, out var existing))
        {
            return existing;
        }

        if (!_injectionBinder.HasBinding(signalType))
        {
            _injectionBinder.Bind(signalType).ToSingleton();
        }

        var binding = new CommandBinding(signalType, (BaseSignal)_injectionBinder.GetInstance(signalType));
        binding.Listener = payload => OnDispatch(binding, payload);
        binding.Signal.AddRawListener(binding.Listener);
        _bindings.Add(signalType, binding);
        return binding;
    }

    public void Unbind<TSignal>() where TSignal : BaseSignal => Unbind(typeof(TSignal));

    public void Unbind(Type signalType)
    {
        if (!_bindings.Remove(signalType, out var binding))
        {
            return;
        }

        if (binding.Listener is not null)
        {
            binding.Signal.RemoveRawListener(binding.Listener);
        }
    }

    public bool IsBound(Type signalType) => _bindings.ContainsKey(signalType);

    public event Action<CommandFailure>? CommandFailed;

    private void Report(CommandFailure failure)
    {
        var handlers = CommandFailed;
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList().Cast<Action<CommandFailure>>())
        {
            try
            {
                handler(failure);
            }
            catch (Exception e)
            {
                Log.Error($"Exception in a handler of the failure of {TypeNames.Of(failure.CommandType)}: {e}");
            }
        }
    }

    private void OnDispatch(CommandBinding binding, object?[] payload)
    {
        if (binding.IsOnce)
        {
            Unbind(binding.SignalType);
        }

        var values = new (Type Type, object? Value)[payload.Length];
        for (var i = 0; i < payload.Length; i++)
        {
            values[i] = (binding.Signal.PayloadTypes[i], payload[i]);
        }

        var steps = binding.Steps.ToArray();
        if (binding.IsSequence)
        {
            new CommandRun(this, binding, steps, values).Next();
            return;
        }

        foreach (var step in steps)
        {
            new CommandRun(this, binding, [step], values).Next();
        }
    }

    private Command Obtain(CommandStep step, bool pooled)
    {
        if (pooled && _pools.TryGetValue(step.Type, out var pool) && pool.Count > 0)
        {
            var reused = pool.Pop();
            reused.ResetState();
            return reused;
        }

        return step.Create();
    }

    private void Recycle(Command command, bool pooled)
    {
        if (!pooled)
        {
            return;
        }

        if (!_pools.TryGetValue(command.GetType(), out var pool))
        {
            pool = new Stack<Command>();
            _pools.Add(command.GetType(), pool);
        }

        pool.Push(command);
    }

    /// <summary>One dispatch's run through a list of commands: the whole sequence, or a single unsequenced command.</summary>
    private sealed class CommandRun
    {
        private readonly CommandBinder _binder;
        private readonly CommandBinding _binding;
        private readonly CommandStep[] _steps;
        private readonly (Type Type, object? Value)[] _payload;
        private int _next;

        public CommandRun(CommandBinder binder, CommandBinding binding, CommandStep[] steps, (Type, object?)[] payload)
        {
            _binder = binder;
            _binding = binding;
            _steps = steps;
            _payload = payload;
        }

        /// <summary>Runs commands until one holds the chain, one fails, or none is left.</summary>
        public void Next()
        {
            while (_next < _steps.Length)
            {
                var command = Execute(_steps[_next++]);
                if (command.IsRetained)
                {
                    command.WhenReleased = OnReleased;
                    return;
                }

                if (!Finish(command))
                {
                    return;
                }
            }
        }

        private Command Execute(CommandStep step)
        {
            var command = _binder.Obtain(step, _binding.IsPooled);
            command.IsExecuting = true;
            try
            {
                _binder._injectionBinder.InternalInjector.Inject(command, _payload);
                command.Execute();
            }
            catch (Exception e)
            {
                Log.Error($"Exception in command {TypeNames.Of(step.Type)} of {TypeNames.Of(_binding.SignalType)}: {e}");
                command.Fail(e);
            }
            finally
            {
                command.IsExecuting = false;
            }

            return command;
        }

        private void OnReleased(Command command)
        {
            if (Finish(command))
            {
                Next();
            }
        }

        /// <summary>Recycles the finished command; whether the chain goes on.</summary>
        private bool Finish(Command command)
        {
            var failed = command.IsFailed;
            var exception = command.FailureException;
            _binder.Recycle(command, _binding.IsPooled);
            if (!failed)
            {
                return true;
            }

            if (_next < _steps.Length)
            {
                Log.Warning($"{TypeNames.Of(_binding.SignalType)} sequence stopped: {TypeNames.Of(command.GetType())} failed.");
            }

            var skipped = _steps.Skip(_next).Select(s => s.Type).ToArray();
            _binder.Report(new CommandFailure(_binding.SignalType, command.GetType(), exception, skipped));
            return false;
        }
    }
}
