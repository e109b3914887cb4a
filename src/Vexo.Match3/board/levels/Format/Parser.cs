using System.Diagnostics.CodeAnalysis;
using Vexo.Core;

namespace Vexo.Board.Levels.Format;

/// <summary>
/// Reader and writer of the level text: a property table, "=", the main body and, for a tutorial, "+" and its body.
/// The text is outside input (packed, downloaded or written by the editor), so reading never throws anything but
/// <see cref="LevelFormatException"/>.
/// </summary>
public sealed partial class Parser
{
    private static readonly Lazy<Parser> s_instance = new(() => new Parser());

    private Parser()
    {
    }

    /// <summary>The one parser of the process.</summary>
    public static Parser GetInstance() => s_instance.Value;

    /// <summary>The level text of <paramref name="set"/>; the empty text when it has no main configuration.</summary>
    public static string Serialize(ParserLevelSet set) => GetInstance().Write(set);

    /// <summary>
    /// Reads a level text. <paramref name="levelName"/> is the level number, "_" and the version.
    /// </summary>
    /// <exception cref="LevelFormatException">The text is malformed; the message names the level and the place.</exception>
    public static ParserLevelSet Deserialize(string? data, string? levelName) => GetInstance().Read(data, levelName);

    /// <summary>
    /// Reads a level text; on a malformed one logs the error and returns false, so the caller can go on without the
    /// level.
    /// </summary>
    public static bool TryDeserialize(
        string? data,
        string? levelName,
        [NotNullWhen(true)] out ParserLevelSet? set,
        [NotNullWhen(false)] out string? error)
    {
        try
        {
            set = Deserialize(data, levelName);
            error = null;
            return true;
        }
        catch (LevelFormatException e)
        {
            set = null;
            error = e.Message;
            Log.Error("Level " + levelName + " is not readable: " + e.Message);
            return false;
        }
    }
}
