using Vexo.Core;

namespace Vexo.Board.View.Modules.CustomPath;

/// <summary>The outline of the path still ahead of one travelling board object, cell by cell.</summary>
public abstract class CustomPathFieldObject
{
    /// <summary>Not shown since the object appeared: the first showing comes without delay.</summary>
    public bool IsInitial { get; set; }

    public Guid Id { get; set; }

    /// <summary>The object's path, as successive unit steps.</summary>
    public Point[] FieldPoints { get; set; } = [];

    public List<CustomPathHintCell>? Cells { get; set; }

    /// <summary>Told with true when the outline was shown to its end, with false when it was stopped.</summary>
    public Action<CustomPathFieldObject, bool>? AnimationFinished { get; set; }

    /// <summary>Seconds before the owner starts the next showing.</summary>
    public float DelayToShow { get; set; }

    public bool IsRunning { get; set; }

    public bool IsReady { get; set; }

    public virtual void Play()
    {
    }

    public virtual void Stop()
    {
    }

    public virtual void Reset()
    {
    }
}
