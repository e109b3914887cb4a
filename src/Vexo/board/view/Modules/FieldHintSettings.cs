using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Ui.Meta.Components;

namespace Vexo.Board.View.Modules;

/// <summary>When and where the move hint shows; the level screen gives it the tutorial hand and the board's node.</summary>
public sealed class FieldHintSettings
{
    /// <summary>Idle seconds before the first showing.</summary>
    public float HintShowingDelay { get; set; } = 2f;

    /// <summary>Seconds between the end of one showing and the next.</summary>
    public float DelayBetweenAnimations { get; set; } = 1f;

    /// <summary>Authored; not read.</summary>
    public float DelayBetweenHighlights { get; set; } = 0.2f;

    /// <summary>Authored; not read.</summary>
    public int HighlightsOffset { get; set; } = 4;

    /// <summary>The pointing hand of tutorial hints; none shows no hand.</summary>
    public TutorialHand? TutorialHand { get; set; }

    /// <summary>The board's node: cell coordinates are local to it.</summary>
    public Transform? Root { get; set; }

    /// <summary>An outward side of a cell of the hinted pattern.</summary>
    public readonly record struct HintBorder(Guid Id, Point Point, Direction Direction);
}
