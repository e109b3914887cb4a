using Tarvisk.Core.Json.Core;
using Xunit;

namespace Vexo.Tests.Net.Json;

public class SerializationConstraintsTests
{
    [Fact]
    public void Release_without_a_context_fails_and_scopes_balance()
    {
        var error = Assert.Throws<InvalidOperationException>(ConstrainedSerializationContext.Release);
        Assert.Equal("WritedBuildContext is not acquired", error.Message);

        ConstrainedSerializationContext.Acquire(null);
        ConstrainedSerializationContext.Acquire(null);
        ConstrainedSerializationContext.Release();
        Assert.True(ConstrainedSerializationContext.HasContext);
        ConstrainedSerializationContext.Release();
        Assert.False(ConstrainedSerializationContext.HasContext);
        Assert.Throws<InvalidOperationException>(ConstrainedSerializationContext.Release);
        Assert.Throws<InvalidOperationException>(() => ConstrainedSerializationContext.GetCurrentConstraints(typeof(int)));
    }

    [Fact]
    public void A_set_is_active_for_its_depth_from_the_level_it_came_in()
    {
        var set = new SerializationConstraints(typeof(string), "k", null, 2);
        using (ConstrainedSerializationContext.Acquire(null))
        {
            using (ConstrainedSerializationContext.Acquire(set))
            {
                Assert.Equal(3, ConstrainedSerializationContext.CurrentLevel);
                Assert.True(ConstrainedSerializationContext.IsAnythingSkipped());
                using (ConstrainedSerializationContext.Acquire(null))
                {
                    Assert.True(ConstrainedSerializationContext.IsAnythingSkipped());
                    using (ConstrainedSerializationContext.Acquire(null))
                    {
                        Assert.False(ConstrainedSerializationContext.IsAnythingSkipped());
                    }

                    var current = ConstrainedSerializationContext.GetCurrentConstraints(typeof(int));
                    Assert.Equal(new SerializationConstraints(typeof(int), ["k"], null), current);
                }
            }

            Assert.False(ConstrainedSerializationContext.IsAnythingSkipped());
            Assert.Empty(ConstrainedSerializationContext.GetActiveConstraints());
        }

        Assert.False(ConstrainedSerializationContext.HasContext);
    }

    [Fact]
    public void A_set_of_depth_zero_is_never_active()
    {
        using (ConstrainedSerializationContext.Acquire(new SerializationConstraints(typeof(int), ["k"], null)))
        {
            Assert.False(ConstrainedSerializationContext.IsAnythingSkipped());
        }
    }

    [Theory]
    [InlineData("b, a", "a,b,,", true)]
    [InlineData("A", "a", true)]
    [InlineData("a", "a,c", false)]
    [InlineData("a,b", "b,c", false)]
    public void Sets_compare_by_content_regardless_of_order_spacing_and_case(string left, string right, bool equal)
    {
        var a = new SerializationConstraints(typeof(int), left, "t", 1);
        var b = new SerializationConstraints(typeof(int), right, "T", 5);
        Assert.Equal(equal, a.Equals(b));
        if (equal)
        {
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    [Fact]
    public void Sets_of_other_types_or_classes_differ()
    {
        var set = new SerializationConstraints(typeof(int), "a", null, 1);
        Assert.NotEqual(set, new SerializationConstraints(typeof(long), "a", null, 1));
        Assert.False(set.Equals(null));
        Assert.False(set.Equals("a"));
        Assert.Equal(["a", "b"], new SerializationConstraints(typeof(int), " b ,a", null, 0).IgnoreKeys!);
        Assert.Empty(new SerializationConstraints(typeof(int), " , ", null, 0).IgnoreKeys!);
        Assert.Null(new SerializationConstraints(typeof(int), Array.Empty<string>(), null).IgnoreKeys);
    }
}
