namespace Vexo.Engine.Ioc;

/// <summary>A command that failed (by <see cref="Command.Fail"/> or by an exception) during a dispatch of its signal.</summary>
/// <param name="SignalType">The signal whose binding ran the command.</param>
/// <param name="CommandType">The failed command's class.</param>
/// <param name="Exception">What the command threw; null when it failed on its own.</param>
/// <param name="SkippedCommands">The commands of the sequence that did not run because of it.</param>
public sealed record CommandFailure(Type SignalType, Type CommandType, Exception? Exception, IReadOnlyList<Type> SkippedCommands);
