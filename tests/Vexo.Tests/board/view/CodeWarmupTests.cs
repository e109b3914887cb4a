using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Core.ObjectPools;
using Vexo.Engine;
using Vexo.Engine.Tweening;
using Xunit;

namespace Vexo.Tests.Board.View;

public sealed class CodeWarmupTests
{
    [Theory]
    [InlineData("Vexo.Board.Fx", true)]
    [InlineData("Vexo.Board.View.Objects", true)]
    [InlineData("Vexo.Engine.Tweening", true)]
    [InlineData("Vexo.Board.ViewModels", false)]
    [InlineData("Vexo.Board", false)]
    [InlineData("Vexo.Core.ObjectPools", false)]
    [InlineData(null, false)]
    public void Warms_the_listed_namespaces_and_those_inside_them(string? space, bool warmed) =>
        Assert.Equal(warmed, CodeWarmup.IsWarmed(space));

    [Fact]
    public void Finds_the_effects_the_changes_and_the_tweens_in_their_three_assemblies()
    {
        var types = CodeWarmup.TypesToWarm().ToHashSet();

        Assert.Contains(typeof(FxMove), types);
        Assert.Contains(typeof(MoveProcess), types);
        Assert.Contains(typeof(Change), types);
        Assert.Contains(typeof(Tweens), types);
        Assert.DoesNotContain(typeof(ObjectPool), types);
        Assert.DoesNotContain(typeof(World), types);
    }

    [Fact]
    public void Skips_what_cannot_be_readied_without_failing()
    {
        // Open generic types and abstract or interface methods have no code of their own to ready.
        Assert.Equal(0, CodeWarmup.Prepare([typeof(List<>), typeof(IDisposable), typeof(Dictionary<,>)]));
        Assert.True(CodeWarmup.Prepare([typeof(List<>), typeof(FxMove), typeof(IDisposable)]) > 0);
    }
}
