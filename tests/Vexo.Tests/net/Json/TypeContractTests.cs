using System.Collections;
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Xunit;

namespace Vexo.Tests.Net.Json;

public class TypeContractTests
{
    public class Base
    {
        [Json("b")]
        public int BaseField = 1;

        private int _private = 5;

        public virtual int Over { get; set; } = 2;

        public int Private => _private;
    }

    public class Derived : Base
    {
        [Json("d")]
        public int Own = 3;

        [JsonIgnore]
        public override int Over { get; set; } = 4;
    }

    public class InheritsIgnore : Derived
    {
        public override int Over { get; set; } = 6;
    }

    [JsonObject(MemberSerialization.Fields)]
    public class FieldsMode
    {
        private int _hidden = 7;

        public int Auto { get; set; } = 8;

        public int Hidden => _hidden;
    }

    public class SetterClash
    {
        [Json("x")]
        public int A;

        [Json("x")]
        public int B { get; set; }
    }

    public class Tree
    {
        [Json("k")]
        public List<Tree> Kids { get; set; } = new();

        [Json("v")]
        public int V;
    }

    public class Immutable
    {
        public Immutable(int x)
        {
            X = x;
        }

        public readonly int X;
    }

    public class BrokenDictionary : IDictionary, IDictionary<int, long>
    {
        private readonly Dictionary<int, long> _inner = new();

        public long this[int key] { get => _inner[key]; set => _inner[key] = value; }

        public object? this[object key] { get => _inner[(int)key]; set => _inner[(int)key] = (long)value!; }

        public ICollection<int> Keys => _inner.Keys;

        public ICollection<long> Values => _inner.Values;

        public int Count => _inner.Count;

        public bool IsReadOnly => false;

        public bool IsFixedSize => false;

        public bool IsSynchronized => false;

        public object SyncRoot => this;

        ICollection IDictionary.Keys => _inner.Keys;

        ICollection IDictionary.Values => _inner.Values;

        public void Add(int key, long value) => _inner.Add(key, value);

        public void Add(KeyValuePair<int, long> item) => _inner.Add(item.Key, item.Value);

        // The untyped add silently does nothing.
        public void Add(object key, object? value)
        {
        }

        public void Clear() => _inner.Clear();

        public bool Contains(KeyValuePair<int, long> item) => _inner.Contains(item);

        public bool Contains(object key) => key is int k && _inner.ContainsKey(k);

        public bool ContainsKey(int key) => _inner.ContainsKey(key);

        public void CopyTo(KeyValuePair<int, long>[] array, int arrayIndex) => ((ICollection<KeyValuePair<int, long>>)_inner).CopyTo(array, arrayIndex);

        public void CopyTo(Array array, int index) => ((ICollection)_inner).CopyTo(array, index);

        public IEnumerator<KeyValuePair<int, long>> GetEnumerator() => _inner.GetEnumerator();

        public bool Remove(int key) => _inner.Remove(key);

        public bool Remove(KeyValuePair<int, long> item) => _inner.Remove(item.Key);

        public void Remove(object key) => _inner.Remove((int)key);

        public bool TryGetValue(int key, out long value) => _inner.TryGetValue(key, out value);

        IDictionaryEnumerator IDictionary.GetEnumerator() => _inner.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => _inner.GetEnumerator();
    }

    public class NoAdd : ICollection
    {
        public int Count => 0;

        public bool IsSynchronized => false;

        public object SyncRoot => this;

        public void CopyTo(Array array, int index)
        {
        }

        public IEnumerator GetEnumerator() => Array.Empty<object>().GetEnumerator();
    }

    [Fact]
    public void Getters_list_own_members_before_inherited_and_honour_ignores_on_overrides()
    {
        Assert.Equal(["d", "b", "Private"], TypeUtils.GetGetters(typeof(Derived)).Select(g => g.Name));
        Assert.Equal(["d", "b", "Private"], TypeUtils.GetGetters(typeof(InheritsIgnore)).Select(g => g.Name));
        Assert.Equal("{\"d\":3,\"b\":1,\"Private\":5}", JsonMain.ToJsonStr(new InheritsIgnore()));
    }

    [Fact]
    public void Fields_mode_writes_non_public_fields_without_backing_fields()
        => Assert.Equal("{\"_hidden\":7,\"Auto\":8,\"Hidden\":7}", JsonMain.ToJsonStr(new FieldsMode()));

    [Fact]
    public void Setters_take_every_field_and_writable_property_except_ignored_ones()
    {
        var setters = TypeUtils.GetSetters(typeof(Derived));
        Assert.Contains("d", setters.Keys);
        Assert.Contains("b", setters.Keys);
        Assert.DoesNotContain("Over", setters.Keys);
        var read = JsonMain.FromJsonStr<Derived>("{\"d\":30,\"b\":10,\"Over\":9}")!;
        Assert.Equal((30, 10, 4), (read.Own, read.BaseField, read.Over));
    }

    [Fact]
    public void Readonly_fields_are_read_into_an_instance_made_without_a_constructor()
        => Assert.Equal(4, JsonMain.FromJsonStr<Immutable>("{\"X\":4}")!.X);

    [Theory]
    [InlineData(typeof(SetterClash), "Found ambigous JSON name 'x' in the type Vexo.Tests.Net.Json.TypeContractTests+SetterClash on property setter generation")]
    [InlineData(typeof(NoAdd), "Failed to generate collection item inserter for type Vexo.Tests.Net.Json.TypeContractTests+NoAdd:\r\nUnable to find add item method for collection type Vexo.Tests.Net.Json.TypeContractTests+NoAdd")]
    [InlineData(typeof(IShapeless), "No \"$type\"")]
    public void Handler_build_failures_repeat_on_the_next_read(Type type, string message)
    {
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var error = Assert.Throws<JsonException>(() => JsonMain.FromJsonStr(type == typeof(NoAdd) ? "[]" : "{}", type));
            Assert.Contains(message, error.Message);
        }
    }

    public interface IShapeless
    {
    }

    [Fact]
    public void Value_types_get_no_creator_setter_getter_or_adder()
    {
        Assert.StartsWith("Failed to generate object creator for type System.Int32:\r\nUnable to generate object creator for value type System.Int32", Assert.Throws<JsonException>(() => TypeUtils.GetCreator(typeof(int))).Message);
        Assert.Equal("Unable to generate setter for value type System.Int32", Assert.Throws<JsonException>(() => TypeUtils.GetSetters(typeof(int))).Message);
        Assert.Equal("Unable to generate getter for value type System.Int32", Assert.Throws<JsonException>(() => TypeUtils.GetGetters(typeof(int))).Message);
        Assert.Contains("Unable to generate item adder for value type", Assert.Throws<JsonException>(() => TypeUtils.GetItemAdder(typeof(int), typeof(int))).Message);
    }

    [Fact]
    public void A_class_holding_a_list_of_itself_round_trips()
    {
        var tree = new Tree { V = 1, Kids = [new Tree { V = 2, Kids = [new Tree { V = 3 }] }] };
        var text = JsonMain.ToJsonStr(tree);
        Assert.Equal("{\"v\":1,\"k\":[{\"v\":2,\"k\":[{\"v\":3,\"k\":[]}]}]}", text);
        Assert.Equal(text, JsonMain.ToJsonStr(JsonMain.FromJsonStr<Tree>(text)));
    }

    [Fact]
    public void Stacks_and_linked_lists_read_through_their_add_methods()
    {
        Assert.Equal([2, 1], JsonMain.FromJsonStr<Stack<int>>("[1,2]")!);
        Assert.Equal([1, 2], JsonMain.FromJsonStr<LinkedList<int>>("[1,2]")!);
        Assert.Equal(["1", "x"], JsonMain.FromJsonStr<ArrayList>("[1,\"x\"]")!.Cast<string>());
    }

    [Fact]
    public void A_dictionary_whose_untyped_add_does_nothing_is_filled_in_emergency_mode()
    {
        var warnings = new List<string>();
        JsonMain.WarningOccured = warnings.Add;
        try
        {
            var read = JsonMain.FromJsonStr<BrokenDictionary>("{\"1\":10,\"2\":20}")!;
            Assert.Equal(2, read.Count);
            Assert.Equal(20L, read[2]);
        }
        finally
        {
            JsonMain.WarningOccured = null;
        }

        Assert.True(DictionaryContract.IsEmergencyMode);
        Assert.All(warnings, w => Assert.Equal("IDictionary.Add() method stopped working and emergency mode will be used: Dictionary<Int32,Int64>", w));
    }

    [Fact]
    public void Full_type_names_carry_the_library()
        => Assert.Equal("Tarvisk.Core.Json.JsonSerializerSettings, Vexo", TypeUtils.GetFullTypeName(typeof(JsonSerializerSettings)));
}
