using System.Diagnostics;
using System.Text;

namespace Vexo.Desktop.Tests;

/// <summary>Runs the real executable (the copy next to the tests) with no physical display: under xvfb-run when it is
/// installed, otherwise with SDL's offscreen video driver. Sound uses OpenAL's null driver.</summary>
internal static class DesktopRun
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(8);

    /// <summary>The game's executable (a .NET assembly run with dotnet).</summary>
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Vexo.Desktop.dll");

    /// <summary>Whether a real X display can be made here (xvfb-run) and driven from outside (xdotool).</summary>
    public static bool CanDriveWindow => FindOnPath("xvfb-run") is not null && FindOnPath("xdotool") is not null;

    /// <summary>Runs a bash script inside a fresh virtual X display; the script starts the game itself ("$VEXO_EXE").</summary>
    public static (int ExitCode, string Output) RunInDisplay(string dataFolder, string script)
    {
        var info = NewInfo("xvfb-run");
        var authFile = AddDisplayArguments(info);
        foreach (var a in new[] { "bash", "-c", script })
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["VEXO_EXE"] = Executable;
        return Start(info, dataFolder, authFile);
    }

    public static (int ExitCode, string Output) Run(string dataFolder, params string[] args)
    {
        var exe = Executable;
        var xvfb = FindOnPath("xvfb-run");
        var info = NewInfo(xvfb ?? "dotnet");
        string? authFile = null;
        if (xvfb is not null)
        {
            authFile = AddDisplayArguments(info);
            info.ArgumentList.Add("dotnet");
        }
        else
        {
            info.Environment["SDL_VIDEODRIVER"] = "offscreen";
        }

        info.ArgumentList.Add(exe);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return Start(info, dataFolder, authFile);
    }

    // xvfb-run's own temporary folder for the X authority file is removed at its exit, and a failed removal (seen under
    // heavy load) turns the game's exit code into 5; with a file of ours it has nothing of its own to clean up.
    private static string AddDisplayArguments(ProcessStartInfo info)
    {
        var authFile = Path.Combine(Path.GetTempPath(), $"vexo-xauth-{Guid.NewGuid():N}");
        File.WriteAllBytes(authFile, []);
        foreach (var a in new[] { "-a", "-f", authFile, "-s", "-screen 0 1024x1280x24" })
        {
            info.ArgumentList.Add(a);
        }

        return authFile;
    }

    private static ProcessStartInfo NewInfo(string file) => new(file)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
        WorkingDirectory = AppContext.BaseDirectory,
    };

    private static (int ExitCode, string Output) Start(ProcessStartInfo info, string dataFolder, string? authFile)
    {
        try
        {
            return StartAndWait(info, dataFolder);
        }
        finally
        {
            if (authFile is not null)
            {
                File.Delete(authFile);
            }
        }
    }

    private static (int ExitCode, string Output) StartAndWait(ProcessStartInfo info, string dataFolder)
    {
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["VEXO_DATA_DIR"] = dataFolder;

        using var process = Process.Start(info)!;
        var output = new StringBuilder();
        process.OutputDataReceived += (_, e) => { lock (output) { output.AppendLine(e.Data); } };
        process.ErrorDataReceived += (_, e) => { lock (output) { output.AppendLine(e.Data); } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Only a guard against a game that hangs: a long scripted run (3600 frames at 60 a second) on a loaded machine
        // takes minutes, and every run ends by its own frame limit or shot.
        if (!process.WaitForExit(HangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not quit within {HangGuard.TotalMinutes} minutes:\n" + output);
        }

        process.WaitForExit();
        lock (output)
        {
            return (process.ExitCode, output.ToString());
        }
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
