namespace Vexo.LevelSources;

/// <summary>A level source that cannot be turned into a level; the message names the file and the place in it.</summary>
public sealed class LevelSourceException : Exception
{
    public LevelSourceException(string file, int line, string message)
        : base(line > 0 ? $"{file}, line {line}: {message}" : $"{file}: {message}")
    {
        File = file;
        Line = line;
    }

    public LevelSourceException(string file, int line, int column, string message)
        : base($"{file}, line {line}, column {column}: {message}")
    {
        File = file;
        Line = line;
    }

    /// <summary>The source file, as named to the reader.</summary>
    public string File { get; }

    /// <summary>The line in it, from 1; 0 for the file as a whole.</summary>
    public int Line { get; }
}
