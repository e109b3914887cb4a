using System.Text;
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Xunit;

namespace Vexo.Tests.Net.Json;

public class JsonWriterTests
{
    public enum Colour
    {
        Red = 1,
        Blue = -3,
    }

    public interface IShape
    {
    }

    public class Square : IShape
    {
        [Json("s")]
        public int Side;
    }

    public class Circle : IShape
    {
        [Json("r")]
        public int Radius { get; set; }
    }

    public class Message
    {
        [Json("id")]
        public int Id;

        [Json("n")]
        public string? Name;

        [Json("x")]
        [JsonIgnore]
        public int Secret = 9;

        [Json("c")]
        public int? Count { get; set; }

        [Json("l")]
        public List<Message>? Children { get; set; }

        public Colour Colour { get; set; } = Colour.Blue;

        public bool Flag { get; set; }

        public int ReadOnly => 4;

        internal int Hidden = 3;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public class OptInMessage
    {
        [Json("k")]
        private int _kept = 1;

        public int Plain = 2;

        public int Kept => _kept;
    }

    public class Holder
    {
        public List<IShape> Shapes { get; set; } = new();
    }

    public class Abstracted
    {
        public IShape? Shape { get; set; }
    }

    public class Clash
    {
        [Json("a")]
        public int One;

        [Json("a")]
        public int Two;
    }

    public class NestedAbstract
    {
        public IShape? Shape { get; set; }
    }

    public class HoldsNestedAbstract
    {
        public NestedAbstract Inner { get; set; } = new() { Shape = new Square() };
    }

    public struct Unsupported
    {
        public int X;
    }

    public class HoldsStruct
    {
        public Unsupported Value;
    }

    public class Self
    {
        public Self? Next { get; set; }

        public int V { get; set; }
    }

    public static IEnumerable<object?[]> RootValues() =>
    [
        [null, "null"],
        [true, "1"],
        [false, "0"],
        ["a\"b", "\"a\\\"b\""],
        ["\u0001\u007f/é", "\"\u0001\u007f/é\""],
        ["\t\n\r\0\a\b\v\f\\", "\"\\t\\n\\r\\0\\a\\b\\v\\f\\\\\""],
        ['"', "\"\\\"\""],
        (object?[])[new[] { 'h', '\n' }, "\"h\\n\""],
        [-42, "-42"],
        [ulong.MaxValue, "18446744073709551615"],
        [(sbyte)-5, "-5"],
        [0.1, "0.1"],
        [0.1f, "0.1"],
        [0.5f, "0.5"],
        [1d / 3, "0.33333333333333331"],
        [1e20, "1E+20"],
        [0.00001, "1E-05"],
        [double.NaN, "NaN"],
        [double.NegativeInfinity, "-Infinity"],
        [1.50m, "1.50"],
        [DateTime.MinValue, "-62135596800000"],
        [new DateTime(1970, 1, 1, 0, 0, 1, 900, DateTimeKind.Local), "1900"],
        [new DateTime(1970, 1, 1).AddTicks(5000), "0"],
        [new DateTime(1969, 12, 31, 23, 59, 59, 999).AddTicks(5000), "0"],
        [TimeSpan.FromSeconds(1), "10000000"],
        [Colour.Blue, "-3"],
        [(Colour)77, "77"],
        [new Guid("0f8fad5b-d9cb-469f-a165-70867728950e"), "\"0f8fad5b-d9cb-469f-a165-70867728950e\""],
        [new byte[] { 1, 2, 3, 4 }, "\"AQIDBA==\""],
        [new Dictionary<int, long> { [5] = 7 }, "{\"5\":7}"],
        [new Dictionary<string, int?> { ["a\""] = null }, "{\"a\\\"\":null}"],
        [new Dictionary<Colour, string> { [Colour.Red] = "x" }, "{\"1\":\"x\"}"],
        [new[] { new[] { "a" }, new[] { "b", null } }, "[[\"a\"],[\"b\",null]]"],
        [new List<int?> { 1, null }, "[1,null]"],
        [new System.Collections.ArrayList { 1, "a\"", 2.5 }, "[\"1\",\"a\\\"\",\"2.5\"]"],
        [new Queue<int>([3, 4]), "[3,4]"],
        [new object(), "{}"],
    ];

    [Theory]
    [MemberData(nameof(RootValues))]
    public void Root_values_are_written_in_their_compact_form(object? value, string expected)
        => Assert.Equal(expected, JsonMain.ToJsonStr(value));

    [Fact]
    public void Members_follow_keys_ignores_and_null_rules()
    {
        var message = new Message { Id = 5, Name = null, Count = null, Flag = true };
        Assert.Equal("{\"id\":5,\"Colour\":-3,\"Flag\":1,\"ReadOnly\":4}", JsonMain.ToJsonStr(message));

        message.Name = "n";
        message.Count = 0;
        message.Children = [new Message { Id = 1 }];
        Assert.Equal(
            "{\"id\":5,\"n\":\"n\",\"c\":0,\"l\":[{\"id\":1,\"Colour\":-3,\"Flag\":0,\"ReadOnly\":4}],\"Colour\":-3,\"Flag\":1,\"ReadOnly\":4}",
            JsonMain.ToJsonStr(message));
    }

    [Fact]
    public void Opt_in_writes_marked_members_of_any_visibility_only()
        => Assert.Equal("{\"k\":1}", JsonMain.ToJsonStr(new OptInMessage()));

    [Fact]
    public void Abstract_elements_carry_type_except_in_a_root_list_when_settings_skip_it()
    {
        var shapes = new List<IShape> { new Square { Side = 2 }, new Circle { Radius = 3 } };
        var square = TypeUtils.GetFullTypeName(typeof(Square));
        var circle = TypeUtils.GetFullTypeName(typeof(Circle));

        Assert.Equal("[{\"s\":2},{\"r\":3}]", JsonMain.ToJsonStr(shapes, new JsonSerializerSettings(true)));
        Assert.Equal($"[{{\"$type\":\"{square}\",\"s\":2}},{{\"$type\":\"{circle}\",\"r\":3}}]", JsonMain.ToJsonStr(shapes));
        Assert.Equal(
            $"{{\"Shapes\":[{{\"$type\":\"{square}\",\"s\":2}},{{\"$type\":\"{circle}\",\"r\":3}}]}}",
            JsonMain.ToJsonStr(new Holder { Shapes = shapes }, new JsonSerializerSettings(true)));

        var none = new JsonSerializerSettings(false) { TypeNameHandling = TypeNameHandling.None };
        Assert.Equal("[{\"s\":2},{\"r\":3}]", JsonMain.ToJsonStr(shapes, none));
    }

    [Fact]
    public void A_root_list_after_existing_text_is_not_the_root()
    {
        var buffer = new StringBuilder("x");
        var text = JsonMain.ToJsonStr(new List<IShape> { new Square { Side = 1 } }, new JsonSerializerSettings(true), buffer);
        Assert.Equal($"x[{{\"$type\":\"{TypeUtils.GetFullTypeName(typeof(Square))}\",\"s\":1}}]", text);
    }

    [Fact]
    public void An_abstract_property_takes_its_type_from_the_first_root_value()
        => Assert.Equal(
            $"{{\"Shape\":{{\"$type\":\"{TypeUtils.GetFullTypeName(typeof(Circle))}\",\"r\":4}}}}",
            JsonMain.ToJsonStr(new Abstracted { Shape = new Circle { Radius = 4 } }));

    [Fact]
    public void A_class_holding_its_own_class_is_written()
        => Assert.Equal("{\"Next\":{\"V\":2},\"V\":1}", JsonMain.ToJsonStr(new Self { V = 1, Next = new Self { V = 2 } }));

    [Fact]
    public void A_cyclic_graph_fails_with_an_error_not_a_stack_overflow()
    {
        var loop = new Self();
        loop.Next = loop;
        Assert.Throws<InsufficientExecutionStackException>(() => JsonMain.ToJsonStr(loop));
    }

    public static IEnumerable<object[]> BuildFailures() =>
    [
        [new Clash(), "Found ambigous JSON name 'a' in the type " + typeof(Clash).FullName + " on field getter generation"],
        [new Unsupported(), "Unable to generate JSON writer for unsupported type " + typeof(Unsupported).FullName],
        [new HoldsStruct(), "Unexpected error during JSON writer generation for type " + typeof(HoldsStruct).FullName + ":\r\nUnable to generate JSON writer for unsupported type " + typeof(Unsupported).FullName],
        [new HoldsNestedAbstract(), "Unexpected error during JSON writer generation for type " + typeof(HoldsNestedAbstract).FullName],
        [new Stack<int>(), "Unable to generate JSON writer for unsupported type " + typeof(Stack<int>).FullName],
        [new System.Collections.Hashtable(), "Unexpected error during JSON writer generation for type System.Collections.Hashtable:\r\nUnable to generate JSON writer for collection of type System.Collections.Hashtable"],
    ];

    [Theory]
    [MemberData(nameof(BuildFailures))]
    public void Failed_builds_raise_the_same_error_every_time(object value, string message)
    {
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var error = Assert.Throws<JsonException>(() => JsonMain.ToJsonStr(value));
            Assert.Contains(message, error.Message);
        }
    }

    [Fact]
    public void A_null_element_of_an_abstract_list_fails()
        => Assert.Throws<JsonException>(() => JsonMain.ToJsonStr(new List<IShape?> { null }));

    public class Concurrent
    {
        [Json("a")]
        public int A { get; set; } = 1;

        [Json("b")]
        public List<Concurrent> B { get; set; } = new();
    }

    [Fact]
    public void Threads_writing_a_new_class_at_once_get_identical_text()
    {
        var texts = new string[8];
        using var start = new Barrier(texts.Length);
        var threads = Enumerable.Range(0, texts.Length).Select(i => new Thread(() =>
        {
            start.SignalAndWait(TimeSpan.FromSeconds(10));
            texts[i] = JsonMain.ToJsonStr(new Concurrent { B = [new Concurrent()] });
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => Assert.True(t.Join(TimeSpan.FromSeconds(20))));
        Assert.All(texts, t => Assert.Equal("{\"a\":1,\"b\":[{\"a\":1,\"b\":[]}]}", t));
    }
}
