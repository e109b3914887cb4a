using Vexo.Core;

namespace Vexo.Tests.Core;

public class SetPropertyBehaviourTests
{
    private sealed class Recorder : IAnimatorParameters
    {
        public List<string> Calls { get; } = [];

        public void SetBool(string name, bool value) => Calls.Add($"bool {name}={value}");

        public void SetTrigger(string name) => Calls.Add($"trigger {name}");

        public void SetInteger(string name, int value) => Calls.Add($"int {name}={value}");

        public void SetFloat(string name, float value) => Calls.Add($"float {name}={value}");
    }

    [Fact]
    public void OnStateEnter_WritesBoolsTriggersIntsThenFloats_InArrayOrder()
    {
        var behaviour = new SetPropertyBehaviour
        {
            _floatParameters = [new FloatParameter("speed", 0.5f)],
            _intParameters = [new IntParameter("count", 3)],
            _triggers = ["go", "flash"],
            _boolParameters = [new BoolParameter("open", true), new BoolParameter("lit", false)],
        };
        var animator = new Recorder();

        behaviour.OnStateEnter(animator);

        Assert.Equal(
            ["bool open=True", "bool lit=False", "trigger go", "trigger flash", "int count=3", "float speed=0.5"],
            animator.Calls);
    }

    [Fact]
    public void OnStateEnter_SkipsAbsentArrays()
    {
        var animator = new Recorder();

        new SetPropertyBehaviour { _triggers = ["only"] }.OnStateEnter(animator);

        Assert.Equal(["trigger only"], animator.Calls);
    }
}
