namespace Vexo.Board.Model.Contracts;

/// <summary>One step of a chain reaction, as far as the board's trigger waves see it; the trigger layer derives
/// every trigger from it and adds the rest.</summary>
public abstract class BaseTrigger
{
    /// <summary>The stage by which a wave orders its triggers, lower first.</summary>
    public int OrderStage { get; protected set; }
}
