/*
 * Hands the arguments and console writers to SettingsPackCommand.Run, whose result becomes the
 * exit code.
 */
using Vexo.SettingsPack;

return SettingsPackCommand.Run(args, Console.Out, Console.Error);
