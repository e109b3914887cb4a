/*
 * Covers the collections that hold items in order: BranchedList, which records items along forking
 * paths, OrderedSet, which rejects duplicates but keeps insertion order, and the value types Pair
 * and Tripple. The branch tests read a list two ways, flat through ToList and as root-to-leaf
 * strings through Paths, so each edit is checked against both views.
 */
using Vexo.Core.Collections;

namespace Vexo.Match3.Tests.Core.Collections;

public class BranchedListTests
{
    /// <summary>
    /// OpenBranch marks b as the fork point, c and d follow it, and CloseBranch returns there, so e
    /// becomes a second successor of b and not of d.
    /// </summary>
    private static BranchedList<string> Forked()
    {
        var list = new BranchedList<string>();
        list.Add("a");
        list.Add("b");
        list.OpenBranch();
        list.Add("c");
        list.Add("d");
        list.CloseBranch();
        list.Add("e");
        return list;
    }

    /// <summary>
    /// Joins each path into one string, such as "abcd". GetAllBranches returns null for an empty
    /// list, so this may be called only on lists with items.
    /// </summary>
    private static string[] Paths(BranchedList<string> list) =>
        list.GetAllBranches()!.Select(p => string.Concat(p)).ToArray();

    [Fact]
    public void Empty_HasNoBranchesAtAll()
    {
        var list = new BranchedList<string>();
        Assert.Empty(list.ToList());
        Assert.Null(list.GetAllBranches());
        Assert.False(list.Contains("a"));
        // Removing from an empty list is a quiet no-op, and the count stays 0.
        list.Remove("a");
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Straight_IsOnePath()
    {
        var list = new BranchedList<string>();
        list.Add("a");
        list.Add("b");
        list.Add("c");
        Assert.Equal(["abc"], Paths(list));
    }

    [Fact]
    public void Branch_IsReadFlatAndPathByPath()
    {
        var list = Forked();
        Assert.Equal(["a", "b", "c", "d", "e"], list.ToList());
        Assert.Equal(["abcd", "abe"], Paths(list));
    }

    /// <summary>
    /// Open points nest like a stack: the first close goes back to b, so d follows b, and the
    /// second goes back to a, so e follows a.
    /// </summary>
    [Fact]
    public void NestedBranches_ForkAtEachOpenPoint()
    {
        var list = new BranchedList<string>();
        list.Add("a");
        list.OpenBranch();
        list.Add("b");
        list.OpenBranch();
        list.Add("c");
        list.CloseBranch();
        list.Add("d");
        list.CloseBranch();
        list.Add("e");
        Assert.Equal(["abc", "abd", "ae"], Paths(list));
    }

    /// <summary>
    /// With a gone, b has no predecessor and starts both paths itself.
    /// </summary>
    [Fact]
    public void RemoveRoot_MakesSuccessorARoot()
    {
        var list = Forked();
        list.Remove("a");
        Assert.Equal(["b", "c", "d", "e"], list.ToList());
        Assert.Equal(["bcd", "be"], Paths(list));
    }

    [Fact]
    public void RemoveInner_ReattachesSuccessorsToPredecessor()
    {
        var list = Forked();
        list.Remove("c");
        Assert.Equal(["a", "b", "d", "e"], list.ToList());
        // Contains is used because the order of the paths after an inner removal is not part of
        // what is checked; d now hangs on b directly.
        Assert.Contains("abd", Paths(list));
        Assert.Contains("abe", Paths(list));
    }

    [Fact]
    public void Remove_OfItemAddedTwice_RemovesFirstEntryOnly()
    {
        var list = new BranchedList<string>();
        list.Add("x");
        list.Add("y");
        list.Add("x");
        list.Remove("x");
        Assert.Equal(["y", "x"], list.ToList());
        // The later x is a separate entry and survives the removal of the first.
        Assert.Contains("x", list.ToList());
        var hasOther = list.Contains("z");
        Assert.False(hasOther);
    }

    /// <summary>
    /// There is no open point to return to, and the failure shows as an out-of-range exception.
    /// </summary>
    [Fact]
    public void CloseBranch_WithoutOpen_Throws()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new BranchedList<string>().CloseBranch());
    }

    [Fact]
    public void OrderedSet_KeepsInsertionOrder()
    {
        var set = new OrderedSet<string>();
        Assert.True(set.Add("x"));
        Assert.True(set.Add("y"));
        Assert.False(set.Add("x"));
        Assert.Equal(2, set.Count);
        Assert.Equal(["x", "y"], set);
        Assert.True(set.Remove("x"));
        Assert.False(set.Remove("x"));
        // An item added again after removal goes to the end and does not regain its old place, so
        // x is now at index 1.
        set.Add("x");
        Assert.Equal(["y", "x"], set);
        Assert.Equal("x", set[1]);
    }

    [Fact]
    public void OrderedSet_UsesGivenComparerForMembership()
    {
        // The comparer ignores case, so "a" counts as a duplicate of "A" both for Add and for
        // Contains.
        var set = new OrderedSet<string>(StringComparer.OrdinalIgnoreCase) { "A" };
        Assert.False(set.Add("a"));
        var found = set.Contains("a");
        Assert.True(found);
    }

    [Fact]
    public void PairAndTripple_EqualByAllFields()
    {
        var pair = new Pair<string, string>("section", "name");
        // Concat builds a separate string at run time, so equality has to compare contents and not
        // references.
        var same = new Pair<string, string>("section", string.Concat("na", "me"));
        Assert.True(pair.Equals(same));
        Assert.Equal(pair.GetHashCode(), same.GetHashCode());
        Assert.False(pair.Equals(new Tripple<string, string, string>("section", "name", "x")));
        // The fields match, but the type arguments differ, and that alone makes the pairs unequal.
        Assert.False(pair.Equals(new Pair<string, object>("section", "name")));
        // A null field contributes 0 to the hash and must not throw.
        Assert.Equal(unchecked(("k".GetHashCode() * 397) ^ 0), new Pair<string, string?>("k", null).GetHashCode());

        var triple = new Tripple<int, int, int>(1, 2, 3);
        Assert.NotEqual(triple, new Tripple<int, int, int>(1, 2, 4));
        Assert.Equal(triple, new Tripple<int, int, int>(1, 2, 3));
        // The first hash is multiplied by 397 and the others are XORed in: 397 ^ 2 is 399, and 399
        // ^ 3 is 396.
        Assert.Equal(unchecked((1 * 397) ^ 2 ^ 3), triple.GetHashCode());
    }
}
