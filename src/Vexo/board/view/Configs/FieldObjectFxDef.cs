using Vexo.Board.View.Objects;

namespace Vexo.Board.View.Configs;

/// <summary>One extra effect view of a change: its template and the delay it starts after.</summary>
[Serializable]
public sealed class FieldObjectFxDef
{
    /// <summary>Becomes the spawned view's start delay, in seconds.</summary>
    public float Delay { get; set; }

    public FieldObjectFxView? FxView { get; set; }
}
