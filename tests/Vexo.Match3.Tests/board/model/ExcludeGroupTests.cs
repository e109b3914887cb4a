using Vexo.Board.Model.Changes;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class ExcludeGroupTests
{
    // Ids by index; the group keeps the first two in place and moves to a set at the third.
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 0 })]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 1, 0 })]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 0, 1, 3, 0, 4 })]
    public void AddedIds_AreExcluded_OthersAreNot(int[] added)
    {
        var ids = Enumerable.Range(0, 6).Select(_ => Guid.NewGuid()).ToArray();
        var group = new ExcludeGroup();
        foreach (var index in added)
        {
            group.AddExclude(ids[index]);
        }

        for (var i = 0; i < ids.Length; i++)
        {
            Assert.Equal(added.Contains(i), group.IsInExclude(ids[i]));
        }

        Assert.False(group.IsInExclude(Guid.Empty));
        Assert.False(group.IsInExclude(new Point(0, 0)));
    }
}
