/*
 * Checks what CodeWarmup selects and what it does with the selection. IsWarmed filters namespaces,
 * TypesToWarm gathers types from them, and Prepare counts what it readied. The Held methods then
 * read the field types of given owners, and UseOnce, FillOnce and FillWithOwnComparer each accept
 * a different group of closed collections. Holder supplies the fields to be found, and Cell counts
 * calls to its own equality code, in a static counter that each test reading it zeroes first.
 */
using System.Collections.Concurrent;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Content.Art;
using Vexo.Core.ObjectPools;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;
using Vexo.Map;
using Vexo.Map.Content;
using Xunit;

namespace Vexo.Tests.Board.View;

public sealed class CodeWarmupTests
{
    /// <summary>
    /// "Vexo.Board.ViewModels" begins with the text "Vexo.Board.View" and is still refused, so the
    /// match has to end at a dot or at the end of the name. A null space stands for a type declared
    /// outside any namespace, and must answer false rather than throw.
    /// </summary>
    [Theory]
    [InlineData("Vexo.Board.Fx", true)]
    [InlineData("Vexo.Board.View.Objects", true)]
    [InlineData("Vexo.Engine.Tweening", true)]
    [InlineData("Vexo.Engine.Drawing", true)]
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
        Assert.Contains(typeof(TextRenderer), types);
        Assert.DoesNotContain(typeof(ObjectPool), types);
        Assert.DoesNotContain(typeof(World), types);
    }

    /// <summary>
    /// The second argument replaces the default list instead of adding to it: "Vexo.Board.Fx" is
    /// warmed by default but refused here. "Vexo.MapEditor" repeats the dot rule for "Vexo.Map".
    /// </summary>
    [Theory]
    [InlineData("Vexo.Map", true)]
    [InlineData("Vexo.Map.Content", true)]
    [InlineData("Vexo.Content.Art", true)]
    [InlineData("Vexo.Engine.Scene", true)]
    [InlineData("Vexo.Board.Fx", false)]
    [InlineData("Vexo.Ui.Level", false)]
    [InlineData("Vexo.MapEditor", false)]
    public void Warms_for_the_map_its_own_namespaces(string space, bool warmed) =>
        Assert.Equal(warmed, CodeWarmup.IsWarmed(space, CodeWarmup.MapNamespaces));

    [Fact]
    public void Finds_the_maps_screen_its_templates_and_its_atlas_but_not_the_board()
    {
        var types = CodeWarmup.TypesToWarm(CodeWarmup.MapNamespaces).ToHashSet();

        Assert.Contains(typeof(MapView), types);
        Assert.Contains(typeof(MapContent), types);
        Assert.Contains(typeof(ArtAtlas), types);
        Assert.Contains(typeof(Template), types);
        Assert.DoesNotContain(typeof(FxMove), types);
        Assert.DoesNotContain(typeof(Change), types);
    }

    [Fact]
    public void Skips_what_cannot_be_readied_without_failing()
    {
        // Open generic types and abstract or interface methods have no code of their own to ready.
        Assert.Equal(0, CodeWarmup.Prepare([typeof(List<>), typeof(IDisposable), typeof(Dictionary<,>)]));
        // FxMove is the one type here that can add to the count, so a result above zero shows that
        // the open type before it does not stop the run.
        Assert.True(CodeWarmup.Prepare([typeof(List<>), typeof(FxMove), typeof(IDisposable)]) > 0);
    }

    [Fact]
    public void Finds_the_framework_collections_held_over_enums_and_numbers()
    {
        // Holder's fields are private and one of them is static, so the search must cover both
        // static and instance fields. The open List<> is passed as an owner to show that it adds
        // nothing and does not throw.
        var held = CodeWarmup.HeldCollections([typeof(Holder), typeof(List<>)]);

        Assert.Contains(typeof(Dictionary<Shade, string>), held);
        Assert.Contains(typeof(HashSet<int>), held);
        Assert.Contains(typeof(ConcurrentDictionary<Guid, Holder>), held);
        // Keyed by reference, or by a struct whose equality is the game's own: nothing to use, or not without game code.
        Assert.DoesNotContain(typeof(Dictionary<string, int>), held);
        Assert.DoesNotContain(typeof(HashSet<Cell>), held);
        // Holder has seven fields; the string-keyed dictionary, the Cell set and the two lists
        // drop out, which leaves three.
        Assert.Equal(3, held.Count);
    }

    /// <summary>
    /// Only the key decides: an enum or number key is accepted whatever the value type, even a
    /// List&lt;int&gt;. A list has no key, so it is refused here and belongs to FillOnce.
    /// </summary>
    [Theory]
    [InlineData(typeof(Dictionary<Shade, string>), true)]
    [InlineData(typeof(Dictionary<int, double>), true)]
    [InlineData(typeof(ConcurrentDictionary<Shade, List<int>>), true)]
    [InlineData(typeof(HashSet<Shade>), true)]
    [InlineData(typeof(HashSet<Cell>), false)]
    [InlineData(typeof(Dictionary<string, int>), false)]
    [InlineData(typeof(List<int>), false)]
    public void Uses_once_only_a_warmed_collection(Type collection, bool used) =>
        Assert.Equal(used, CodeWarmup.UseOnce(collection));

    [Fact]
    public void Runs_no_game_code_of_a_struct_key()
    {
        // The counter is static and outlives a test, so a count left by another test would fail
        // this one unless it is cleared.
        Cell.Compared = 0;

        CodeWarmup.UseOnce(typeof(HashSet<Cell>));
        CodeWarmup.UseOnce(typeof(Dictionary<Cell, int>));

        Assert.Equal(0, Cell.Compared);
    }

    [Fact]
    public void Finds_the_lists_over_value_types_and_the_collections_keyed_by_game_structs()
    {
        Type[] owners = [typeof(Holder), typeof(List<>)];

        // Holder also has a List<string>, left out because its elements are references. Comparing
        // with a one-item sequence rules out any further find as well.
        Assert.Equal([typeof(List<Cell>)], CodeWarmup.HeldLists(owners));
        // Keyed by an enum or a number, the collection is used as it stands instead; keyed by reference, left alone.
        Assert.Equal([typeof(HashSet<Cell>)], CodeWarmup.HeldStructKeyed(owners));
    }

    /// <summary>
    /// The two flags are the answers of FillOnce and FillWithOwnComparer, and no row has both true.
    /// Where both are false the collection is keyed by an enum, a framework struct such as Guid, or
    /// a reference, or is a list of references.
    /// </summary>
    [Theory]
    [InlineData(typeof(List<Cell>), true, false)]
    [InlineData(typeof(List<(Guid, string)>), true, false)]
    [InlineData(typeof(List<string>), false, false)]
    [InlineData(typeof(HashSet<Cell>), false, true)]
    [InlineData(typeof(Dictionary<Cell, int>), false, true)]
    [InlineData(typeof(Dictionary<Cell, string>), false, true)]
    [InlineData(typeof(Dictionary<Shade, string>), false, false)]
    [InlineData(typeof(HashSet<Guid>), false, false)]
    [InlineData(typeof(Dictionary<string, int>), false, false)]
    public void Fills_a_list_over_a_value_type_and_a_collection_keyed_by_a_game_struct(Type collection, bool filled, bool filledWithOwnComparer)
    {
        Assert.Equal(filled, CodeWarmup.FillOnce(collection));
        Assert.Equal(filledWithOwnComparer, CodeWarmup.FillWithOwnComparer(collection));
    }

    [Fact]
    public void Runs_no_game_code_of_a_struct_held_in_a_list_or_keyed_by_its_own_comparer()
    {
        Cell.Compared = 0;

        CodeWarmup.FillOnce(typeof(List<Cell>));
        CodeWarmup.FillWithOwnComparer(typeof(HashSet<Cell>));
        // A default dictionary or set would call Cell.GetHashCode on its first insert, so the zero
        // below holds only while the comparer handed in avoids Cell's methods.
        CodeWarmup.FillWithOwnComparer(typeof(Dictionary<Cell, int>));

        Assert.Equal(0, Cell.Compared);
    }

    private enum Shade
    {
        Light,
        Dark,
    }

    /// <summary>
    /// Both equality methods count their calls, and the object overload counts through the typed
    /// one. The constant answers make all cells equal with the same hash, so only the counter
    /// carries information.
    /// </summary>
    private readonly struct Cell : IEquatable<Cell>
    {
        public static int Compared { get; set; }

        public bool Equals(Cell other)
        {
            Compared++;
            return true;
        }

        public override bool Equals(object? obj) => obj is Cell other && Equals(other);

        public override int GetHashCode()
        {
            Compared++;
            return 0;
        }
    }

    /// <summary>
    /// The tests pass this type, not an instance, and look at its declared field types. Adding,
    /// removing or retyping a field changes the expected finds and the count of three.
    /// </summary>
    private sealed class Holder
    {
        private static readonly HashSet<int> Seen = [];
        private readonly Dictionary<Shade, string> _names = new();
        private readonly ConcurrentDictionary<Guid, Holder> _children = new();
        private readonly Dictionary<string, int> _counts = new();
        private readonly HashSet<Cell> _cells = [];
        private readonly List<Cell> _row = [];
        private readonly List<string> _labels = [];

        public int Count => _names.Count + _children.Count + _counts.Count + _cells.Count + Seen.Count + _row.Count + _labels.Count;
    }
}
