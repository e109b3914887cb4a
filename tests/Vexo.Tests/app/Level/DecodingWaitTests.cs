/*
 * Checks when DecodingWait runs the step that follows a decoding task: at once, in the first frame
 * after the task ends, or when the patience runs out. Frames pass only when a test steps the host,
 * so each test controls the time and counts the runs.
 */
using Vexo.App.Level;
using Vexo.Engine.Hosting;

namespace Vexo.Tests.App.Level;

public sealed class DecodingWaitTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnEndedDecoding_RunsTheStepAtOnce()
    {
        var ran = 0;

        DecodingWait.Then(Task.CompletedTask, () => ran++);

        Assert.Equal(1, ran);
    }

    [Fact]
    public void ARunningDecoding_RunsTheStepOnceInTheFirstFrameAfterItEnds()
    {
        var decoding = new TaskCompletionSource();
        var ran = 0;

        DecodingWait.Then(decoding.Task, () => ran++);
        _host.Step(5);
        Assert.Equal(0, ran);

        decoding.SetResult();
        _host.Step();
        Assert.Equal(1, ran);
        _host.Step(3);

        Assert.Equal(1, ran);
    }

    [Fact]
    public void ADecodingThatOutlastsThePatience_IsNotWaitedFor()
    {
        var ran = 0;

        DecodingWait.Then(new TaskCompletionSource().Task, () => ran++);
        // One frame of half the patience is too short; two more bring the total to one and a half,
        // past the limit. The task never ends, so only the time limit can have run the step.
        _host.Step(1, (float)DecodingWait.Patience.TotalSeconds / 2);
        Assert.Equal(0, ran);
        _host.Step(2, (float)DecodingWait.Patience.TotalSeconds / 2);

        Assert.Equal(1, ran);
    }
}
