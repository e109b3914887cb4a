using System.Reflection;
using Tarvisk.Core.Json.Core;
using Xunit;

namespace Vexo.Tests.Net.Json;

public class CodeGenUtilsTests
{
    public enum Colour
    {
        Red = 1,
        Blue = 2,
    }

    public sealed class Target
    {
        public int Number;
        public long Wide;
        public int? Maybe;
        public Colour Tint;
        public object? Anything;

        public Colour TintProperty { get; set; }

        public int Thrower
        {
            get => 0;
            set => throw new InvalidOperationException("refused " + value);
        }
    }

    public static TheoryData<string, object?, object?> Assignments => new()
    {
        { nameof(Target.Number), 7, 7 },
        { nameof(Target.Maybe), null, null },
        { nameof(Target.Maybe), 3, 3 },
        { nameof(Target.Anything), 4L, 4L },
        // An enum and its underlying number pass both ways, as unboxing lets them.
        { nameof(Target.Tint), 2, Colour.Blue },
        { nameof(Target.Number), Colour.Red, 1 },
    };

    [Theory]
    [MemberData(nameof(Assignments))]
    public void Setters_AssignAsATypedAssignmentWould(string member, object? value, object? expected)
    {
        var target = new Target();
        var field = typeof(Target).GetField(member)!;

        CodeGenUtils.MakeFieldSetter(typeof(Target), field)(target, value);

        Assert.Equal(expected, field.GetValue(target));
        Assert.Equal(expected, CodeGenUtils.MakeFieldGetter(typeof(Target), field)(target));
    }

    [Theory]
    [InlineData(nameof(Target.Number), null)]
    [InlineData(nameof(Target.Wide), 5)]
    [InlineData(nameof(Target.Number), "5")]
    public void Setters_RefuseWhatATypedAssignmentRefuses(string member, object? value)
    {
        // Reflection alone would store a null as 0 and widen an int into a long.
        var field = typeof(Target).GetField(member)!;

        Assert.Throws<InvalidCastException>(() => CodeGenUtils.MakeFieldSetter(typeof(Target), field)(new Target(), value));
    }

    [Fact]
    public void PropertyAccessors_CallTheAccessors_AndLetTheirOwnErrorsThrough()
    {
        var target = new Target();
        var tint = typeof(Target).GetProperty(nameof(Target.TintProperty))!;
        var thrower = typeof(Target).GetProperty(nameof(Target.Thrower))!;

        CodeGenUtils.MakePropertySetter(typeof(Target), tint, tint.SetMethod!)(target, 1);

        Assert.Equal(Colour.Red, CodeGenUtils.MakePropertyGetter(typeof(Target), tint, tint.GetMethod!)(target));
        var error = Assert.Throws<InvalidOperationException>(() => CodeGenUtils.MakePropertySetter(typeof(Target), thrower, thrower.SetMethod!)(target, 9));
        Assert.Equal("refused 9", error.Message);
    }

    [Fact]
    public void CreatorsAndAdders_BuildAndFillCollections()
    {
        var list = (List<Colour>)CodeGenUtils.MakeCreator(typeof(List<Colour>))();
        var add = CodeGenUtils.MakeItemAdder(typeof(List<Colour>), typeof(Colour));

        add(list, Colour.Blue);
        add(list, 1);

        Assert.Equal([Colour.Blue, Colour.Red], list);
        Assert.Throws<InvalidCastException>(() => add(list, null));
        Assert.NotNull(CodeGenUtils.MakeCreator(typeof(NoDefaultConstructor))());
    }

    public sealed class NoDefaultConstructor(int value)
    {
        public int Value { get; } = value;
    }
}
