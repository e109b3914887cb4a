/*
 * Checks how RunEffect chooses between a trigger, a state and finishing at once. The data object
 * holds a recording view whose Trigger and StateHash decide what it claims to support, and which
 * notes what was played and which parameters were set. That view stores the finished callback
 * without calling it, so _callbacks rises only when RunEffect itself completes the effect.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Ui.Toolkit.Animations;
using Xunit;

namespace Vexo.Tests.Board.View.Objects;

public sealed class FieldObjectDataExtentionTests
{
    private readonly RecordingView _view = new();
    private readonly FieldObjectData _data;
    private int _callbacks;

    public FieldObjectDataExtentionTests() =>
        _data = new FieldObjectData(new Change(Guid.NewGuid(), default), ObjectType.BaseRegular, ObjectColor.Red, 0, Direction.Center, _view);

    /// <summary>
    /// With neither a trigger nor a state nothing is played, RunEffect returns false and the
    /// callback has already run once; in the other rows it is still waiting in the view.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, "Trigger:Destroy", 0)]
    [InlineData(false, true, true, "State:Destroy", 0)]
    [InlineData(false, false, false, "", 1)]
    public void Animation_PlaysByTriggerElseByState_ElseCompletesAtOnce(bool hasTrigger, bool hasState, bool started, string played, int calledBack)
    {
        _view.Trigger = hasTrigger ? AnimationType.Destroy : null;
        // A null hash or trigger equals no argument, so the view then answers that it has none.
        _view.StateHash = hasState ? Animator.StringToHash("Destroy") : null;

        var result = _data.RunEffect(AnimationType.Destroy, () => _callbacks++, new EffectParams(AnimationType.Level, 2), new EffectParams(AnimationType.IsMoving, true));

        Assert.Equal((started, played, calledBack), (result, _view.Played, _callbacks));
        // Holds for all three rows: the parameters are set, in the order given, even when no
        // animation can be played.
        Assert.Equal(["Level=2", "IsMoving=True"], _view.Parameters);
        Assert.True(_view.IsDynamic);
        // The callback is handed to the view just when an animation started; otherwise it would be
        // called a second time later.
        Assert.Equal(started, _view.HasCallback);
    }

    [Fact]
    public void UnsupportedParameter_Throws()
    {
        var error = Assert.Throws<ArgumentException>(() => _data.RunEffect(AnimationType.Destroy, null, new EffectParams(AnimationType.Jump, 1)));

        // Compares the start of the message, since ArgumentException can append a parameter name
        // to it.
        Assert.StartsWith("Unsupported effectParameter: Jump", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ObjectWithoutAView_LogsAndCompletesAtOnce()
    {
        _data.FieldObjectView = null;
        // Capturing begins before the call, so the error it logs is caught; Assert.Single also
        // demands that it is the sole one.
        using var log = new LogCapture();

        Assert.False(_data.RunEffect(AnimationType.Destroy, () => _callbacks++));

        // The callback still runs without a view, so a caller waiting for the effect to end is not
        // left hanging.
        Assert.Equal(1, _callbacks);
        Assert.Contains("try start animation: Destroy but View == null!", Assert.Single(log.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    private sealed class RecordingView : IFieldObjectView
    {
        private Action? _callback;

        public AnimationType? Trigger { get; set; }

        public int? StateHash { get; set; }

        public string Played { get; private set; } = string.Empty;

        public List<string> Parameters { get; } = new();

        public IReadOnlyList<EffectAnimator> AnimatorsProperty { get; } = [];

        public bool IsDynamic { get; private set; }

        public bool AllowPrevent => false;

        public Action? FinishedCallback
        {
            // Overwrites without calling the previous callback, which keeps the count in the tests
            // down to direct calls.
            set => _callback = value;
        }

        public bool HasCallback => _callback is not null;

        public bool UsingInHint { get; set; }

        public bool IsPlaying { get; set; }

        public Material? Material { get; set; }

        public Material? SimpleMaterial { get; set; }

        public bool IsAbleToPlayIdleAnimation => false;

        public void SetContentState(bool isDynamic) => IsDynamic = isDynamic;

        /// <summary>
        /// Whole numbers and booleans go into one list as name=value, so their order across both
        /// setters can be checked.
        /// </summary>
        public void SetIntParameter(AnimationType paramName, int value) => Parameters.Add($"{paramName}={value}");

        public void SetBoolParameter(AnimationType paramName, bool value) => Parameters.Add($"{paramName}={value}");

        public bool IsHaveTrigger(AnimationType triggerName) => Trigger == triggerName;

        public void PlayTrigger(AnimationType triggerName) => Played = "Trigger:" + triggerName;

        public bool IsHaveState(int stateHash) => StateHash == stateHash;

        public void PlayAnimation()
        {
        }

        /// <summary>
        /// A hash other than that of Destroy is recorded as State:?, so playing the wrong state
        /// fails the comparison.
        /// </summary>
        public void PlayAnimation(int stateHash) => Played = stateHash == Animator.StringToHash("Destroy") ? "State:Destroy" : "State:?";

        public void ResetTrigger(AnimationType paramName)
        {
        }

        public void SetActive(bool isActive)
        {
        }

        public void StopAnimation()
        {
        }

        public void UpdateAnimators(float time)
        {
        }
    }
}
