using Vexo.Core;
using Vexo.Engine.MonoGame;

namespace Vexo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        var defaults = new GameHostOptions();
        var hostOptions = new GameHostOptions
        {
            WindowWidth = options.Window?.Width ?? defaults.WindowWidth,
            WindowHeight = options.Window?.Height ?? defaults.WindowHeight,
            FrameLimit = options.Frames,
            ScreenshotPath = options.Screenshot,
            Unthrottled = options.Stats,
        };

        using var host = new GameHost(hostOptions, world => FirstScene.Build(world, options.Stress));
        try
        {
            host.Run();
        }
        catch (Exception ex) when (ex is InvalidOperationException or PlatformNotSupportedException or DllNotFoundException
                                       or Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException)
        {
            // No display, no OpenGL or no native libraries: nothing can be shown, so say why and stop.
            Log.Error($"The game window could not start: {ex.Message}");
            return 1;
        }

        if (options.Stats)
        {
            Console.Out.WriteLine(FrameStats.Format(host.FrameTimes));
        }

        return options.Screenshot is not null && !host.ScreenshotSaved ? 1 : 0;
    }
}
