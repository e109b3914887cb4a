namespace Vexo.Board.Levels.Format;

/// <summary>A level text that cannot be read; the message names the level and the place.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException()
    {
    }

    public LevelFormatException(string message)
        : base(message)
    {
    }

    public LevelFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
