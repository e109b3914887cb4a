using Rader3Iduriviru.GameEnum;
using Vexo.Board.View;
using Vexo.Engine.Ioc;

namespace Vexo.Tests.Board.Kit;

/// <summary>
/// The level screen as the field sees it: it opens the field, answers a won step with the finale, and records the
/// field events it hears, as "Event" or "Event(payload)".
/// </summary>
internal sealed class LevelScreenStandIn
{
    private static readonly FieldEnvironmentEvents[] s_heard =
    [
        FieldEnvironmentEvents.StepStart, FieldEnvironmentEvents.StepEnd, FieldEnvironmentEvents.BoosterStart,
        FieldEnvironmentEvents.BoosterFailed, FieldEnvironmentEvents.FxStart, FieldEnvironmentEvents.FieldFxStart,
        FieldEnvironmentEvents.CloseFieldEnd, FieldEnvironmentEvents.FinalizeEnd,
    ];

    private readonly IEventDispatcher _dispatcher;

    public LevelScreenStandIn(IEventDispatcher dispatcher)
    {
        _dispatcher = dispatcher;
        foreach (var key in s_heard)
        {
            dispatcher.AddListener(key, payload => Hear(key, payload));
        }
    }

    public List<string> Events { get; } = new();

    /// <summary>The outcome of the last step that ended the game; null while it goes on.</summary>
    public FieldStepResult? GameResult { get; private set; }

    public void OpenField() => _dispatcher.Dispatch(FieldEnvironmentEvents.OpenField);

    public void CloseField() => _dispatcher.Dispatch(FieldEnvironmentEvents.CloseFieldStart);

    private void Hear(FieldEnvironmentEvents key, object? payload)
    {
        Events.Add(payload is null ? key.ToString() : $"{key}({payload})");
        if (key == FieldEnvironmentEvents.StepEnd && payload is StepEndArgs { StepResult: not (FieldStepResult.Continue or FieldStepResult.None) } end)
        {
            GameResult = end.StepResult;
        }
        if (key == FieldEnvironmentEvents.StepEnd && payload is StepEndArgs { StepResult: FieldStepResult.Win })
        {
            _dispatcher.Dispatch(FieldEnvironmentEvents.FinalizeStart);
        }
    }
}
