/*
 * Checks that the cheer step passes its key and completion flag to the component and holds the
 * queue until the component calls back. The recording component keeps the callback instead of
 * running it, so the test decides when the animation ends.
 */
using Vexo.App.Actions;
using Vexo.Board.View.Cheers;
using Vexo.Core.Actions;

namespace Vexo.Tests.App.Actions;

public sealed class ShowCheerfulActionTests
{
    [Fact]
    public void TheStep_PlaysTheCheer_AndTheQueueGoesOnOnlyAtTheAnimationsEnd()
    {
        var cheer = new RecordingCheer();
        var after = false;
        var queue = new ActionQueue();
        queue.AddAction(new ShowCheerfulAction(cheer, "cheerful_message_final", isLevelComplete: true));
        queue.InvokeMethod(() => after = true);

        queue.Start(_ => Assert.Fail("a cheer step never fails"));
        Assert.Equal(("cheerful_message_final", true), cheer.Played);
        Assert.False(after);

        cheer.Finish();
        Assert.True(after);
    }

    private sealed class RecordingCheer : ICheerfulComponent
    {
        private Action? _callback;

        public (string Key, bool IsLevelComplete)? Played { get; private set; }

        public void Play(string key, bool isLevelComplete, Action? callback)
        {
            Played = (key, isLevelComplete);
            _callback = callback;
        }

        /// <summary>
        /// Needs a preceding Play that was given a callback; otherwise the field is null and this
        /// throws.
        /// </summary>
        public void Finish() => _callback!();
    }
}
