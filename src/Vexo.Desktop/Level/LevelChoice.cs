using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vexo.Board.Levels.Config;
using Vexo.LevelSources;

namespace Vexo.Desktop.Level;

/// <summary>The level the window plays: a level of the pack, or the level text of a file (a level source is turned
/// into its text first, as the pack step does).</summary>
internal sealed class LevelChoice
{
    private const string FileLevelName = "0_1";

    private readonly string? _text;

    private LevelChoice(int number, string? text, string title)
    {
        Number = number;
        _text = text;
        Title = title;
    }

    /// <summary>The pack level's number; 0 for a file.</summary>
    public int Number { get; }

    /// <summary>What the level screen shows as the level's name.</summary>
    public string Title { get; }

    public static LevelChoice Pack(int number) => new(number, null, "Level " + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>A level file that reads: its text is checked once here, before any window opens.</summary>
    public static bool TryFile(string path, [NotNullWhen(true)] out LevelChoice? choice, [NotNullWhen(false)] out string? error)
    {
        choice = null;
        string text;
        try
        {
            text = LevelSourceReader.ToLevelText(Path.GetFileName(path), File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or LevelSourceException or ArgumentException or NotSupportedException)
        {
            error = ex is LevelSourceException ? ex.Message : $"{path} cannot be read: {ex.Message}";
            return false;
        }

        if (!PackedLevel.TryRead(text, FileLevelName, path, out _, out error))
        {
            error = $"{path}: {error}";
            return false;
        }

        choice = new LevelChoice(0, text, Path.GetFileNameWithoutExtension(path));
        return true;
    }

    public bool TryLoad([NotNullWhen(true)] out LevelConfig? config, [NotNullWhen(false)] out string? error) =>
        _text is null ? PackedLevel.TryLoad(Number, out config, out error) : PackedLevel.TryRead(_text, FileLevelName, Title, out config, out error);

    public override string ToString() => _text is null ? "pack level " + Number.ToString(CultureInfo.InvariantCulture) : "level file " + Title;
}
