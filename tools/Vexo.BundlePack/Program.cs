/*
 * Exits with the code that BundlePackCommand.Run returns for the command line.
 */
using Vexo.BundlePack;

return BundlePackCommand.Run(args, Console.Out, Console.Error);
