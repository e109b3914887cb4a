/*
 * Runs the pack step; an unset or empty key variable becomes null.
 */
using Vexo.LevelPack;

return LevelPackCommand.Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable(LevelPackCommand.KeyVariable) is { Length: > 0 } key ? key : null);
