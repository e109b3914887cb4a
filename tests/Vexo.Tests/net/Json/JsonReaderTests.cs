using Tarvisk.Core.Attributes;
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Xunit;

namespace Vexo.Tests.Net.Json;

public class JsonReaderTests
{
    public enum Mode
    {
        Off = 0,
        On = 1,
        Both = 2,
    }

    [Flags]
    public enum Bits
    {
        A = 1,
        B = 2,
    }

    public interface IPart
    {
    }

    public class Part : IPart
    {
        [Json("p")]
        public int P;
    }

    public class NotAPart
    {
        public int P;
    }

    public class Message
    {
        [Json("id")]
        public int Id;

        [Json("n")]
        public string? Name { get; set; }

        [JsonIgnore]
        public int Ignored = 7;

        [Json("c")]
        public int? Count;

        [Json("l")]
        public List<Message>? Children;

        [Json("a")]
        public Message[]? Array;

        [Json("m")]
        public Mode Mode;

        [Json("d")]
        public Dictionary<int, long>? Table;

        [Json("q")]
        public Queue<string>? Queue;

        public int PrivateSet { get; private set; }
    }

    [JsonObject(MemberSerialization.OptIn)]
    public class OptIn
    {
        public int NotMarked;
    }

    public class NoDefaultConstructor
    {
        public NoDefaultConstructor(int x)
        {
            X = x;
            Y = "set by constructor";
        }

        public int X;

        public string? Y;
    }

    public class HoldsInterface
    {
        public IPart? Part;
    }

    public class HoldsSelf
    {
        public HoldsSelf? Next;

        public int V;
    }

    [Fact]
    public void An_object_reads_its_keys_and_ignores_the_rest()
    {
        var json = "{\"id\":5,\"n\":\"x\",\"Ignored\":1,\"ID\":9,\"$type\":\"whatever\",\"c\":null,\"m\":1,"
            + "\"l\":[{\"id\":2}],\"a\":[{\"id\":3},null],\"d\":{\"5\":7},\"q\":[\"a\",\"b\"],\"PrivateSet\":4}";
        var message = JsonMain.FromJsonStr<Message>(json)!;

        Assert.Equal(5, message.Id);
        Assert.Equal("x", message.Name);
        Assert.Equal(7, message.Ignored);
        Assert.Null(message.Count);
        Assert.Equal(Mode.On, message.Mode);
        Assert.Equal(2, Assert.Single(message.Children!).Id);
        Assert.Equal(3, message.Array![0].Id);
        Assert.Null(message.Array[1]);
        Assert.Equal(7L, message.Table![5]);
        Assert.Equal(["a", "b"], message.Queue!);
        Assert.Equal(4, message.PrivateSet);
    }

    [Theory]
    [InlineData("{\"id\":1,\"id\":2}", 2)]
    [InlineData("{,,\"id\":3,,}", 3)]
    [InlineData("{\"n\":\"a\" \"id\":4}", 4)]
    public void Commas_are_lenient_and_the_last_repeated_key_wins(string json, int id)
        => Assert.Equal(id, JsonMain.FromJsonStr<Message>(json)!.Id);

    [Fact]
    public void Written_text_reads_back()
    {
        var message = new Message { Id = -8, Name = "q\"\\\t\u00e9\0", Count = 0, Mode = Mode.Both, Children = [new Message { Id = 1 }], Table = new() { [1] = long.MinValue } };
        var back = JsonMain.FromJsonStr<Message>(JsonMain.ToJsonStr(message))!;
        Assert.Equal(JsonMain.ToJsonStr(message), JsonMain.ToJsonStr(back));
        Assert.Equal(message.Name, back.Name);
    }

    [Fact]
    public void Opt_in_does_not_restrict_reading()
        => Assert.Equal(3, JsonMain.FromJsonStr<OptIn>("{\"NotMarked\":3}")!.NotMarked);

    [Fact]
    public void A_class_without_a_default_constructor_is_made_without_running_one()
    {
        var read = JsonMain.FromJsonStr<NoDefaultConstructor>("{\"X\":2}")!;
        Assert.Equal(2, read.X);
        Assert.Null(read.Y);
    }

    [Fact]
    public void A_class_holding_its_own_class_directly_is_read()
        => Assert.Equal(2, JsonMain.FromJsonStr<HoldsSelf>("{\"V\":1,\"Next\":{\"V\":2}}")!.Next!.V);

    [Fact]
    public void An_interface_member_reads_the_type_it_names()
    {
        var written = JsonMain.ToJsonStr(new HoldsInterface { Part = new Part { P = 6 } }.Part is { } p ? new List<IPart> { p } : null);
        var parts = JsonMain.FromJsonStr<List<IPart>>(written)!;
        Assert.Equal(6, Assert.IsType<Part>(Assert.Single(parts)).P);
    }

    [Theory]
    [InlineData("{\"Part\":{\"p\":1}}")]
    [InlineData("{\"Part\":{\"$type\":\"No.Such.Type, Vexo.Tests\"}}")]
    [InlineData("{\"Part\":{\"$type\":\"Vexo.Tests.Net.Json.JsonReaderTests+NotAPart, Vexo.Tests\"}}")]
    [InlineData("{\"Part\":{\"$type\":\"System.IO.FileInfo, System.Private.CoreLib\"}}")]
    public void A_type_name_from_the_text_must_fit_the_member(string json)
        => Assert.Throws<JsonException>(() => JsonMain.FromJsonStr<HoldsInterface>(json));

    [Fact]
    public void Only_accepted_type_names_in_the_writers_spelling_are_cached()
    {
        var canonical = TypeUtils.GetFullTypeName(typeof(Part));
        var refused = new[] { "No.Such.Type" + Guid.NewGuid().ToString("N"), typeof(NotAPart).FullName + ", Vexo.Tests" };
        var respelled = typeof(Part).FullName + ",   Vexo.Tests ";

        foreach (var name in refused)
        {
            Assert.Throws<JsonException>(() => JsonMain.FromJsonStr<HoldsInterface>("{\"Part\":{\"$type\":\"" + name + "\"}}"));
        }

        Assert.Equal(3, ((Part)JsonMain.FromJsonStr<HoldsInterface>("{\"Part\":{\"$type\":\"" + respelled + "\",\"p\":3}}")!.Part!).P);
        Assert.Equal(4, ((Part)JsonMain.FromJsonStr<HoldsInterface>("{\"Part\":{\"$type\":\"" + canonical + "\",\"p\":4}}")!.Part!).P);

        Assert.All(refused, name => Assert.False(ObjectContract.IsTypeNameCached(name), name));
        Assert.False(ObjectContract.IsTypeNameCached(respelled));
        Assert.True(ObjectContract.IsTypeNameCached(canonical));
    }

    public static IEnumerable<object?[]> Scalars() =>
    [
        ["12.9", typeof(int), 12],
        ["-0.5", typeof(int), 0],
        ["1e3", typeof(int), 633],
        ["12.9", typeof(double), 12.9],
        ["-0.5", typeof(double), -0.5],
        ["1e3", typeof(double), 1000d],
        ["NaN", typeof(double), double.NaN],
        ["-Infinity", typeof(float), float.NegativeInfinity],
        ["0.1", typeof(float), 0.1f],
        ["true", typeof(double), 1d],
        ["\"15\"", typeof(int), 15],
        ["5 x", typeof(int), 5],
        ["4294967297", typeof(int), 1],
        ["15", typeof(string), "15"],
        ["1", typeof(bool), true],
        ["0", typeof(bool), false],
        ["\"1\"", typeof(bool), true],
        ["true", typeof(bool), true],
        ["\"On\"", typeof(Mode), Mode.On],
        ["\"A, B\"", typeof(Bits), Bits.A | Bits.B],
        ["9", typeof(Mode), (Mode)9],
        ["\"\\u0041\\u00e9\\x\\/\"", typeof(string), "Aé/"],
        ["\"\\u00\"", typeof(string), "00"],
        ["\"ab\"", typeof(char), 'a'],
        ["\"ab\"", typeof(char[]), new[] { 'a', 'b' }],
        ["\"AQID\"", typeof(byte[]), new byte[] { 1, 2, 3 }],
        ["7", typeof(short), (short)7],
        ["1.25", typeof(decimal), 1.25m],
        ["10000000", typeof(TimeSpan), TimeSpan.FromSeconds(1)],
        ["null", typeof(int?), null],
        ["3", typeof(int?), 3],
        ["   ", typeof(string), null],
        ["", typeof(Message), null],
    ];

    [Theory]
    [MemberData(nameof(Scalars))]
    public void Values_read_by_the_lenient_rules(string json, Type type, object? expected)
        => Assert.Equal(expected, JsonMain.FromJsonStr(json, type));

    [Theory]
    [InlineData("0", 0L)]
    [InlineData("\"\"", 0L)]
    [InlineData("1000", 1000L)]
    public void Digit_only_dates_count_milliseconds_from_1970_utc(string json, long ms)
    {
        var date = (DateTime)JsonMain.FromJsonStr(json, typeof(DateTime))!;
        Assert.Equal(DateTimeKind.Utc, date.Kind);
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(ms), date);
    }

    [Fact]
    public void Other_dates_are_read_as_date_text()
    {
        var date = (DateTime)JsonMain.FromJsonStr("\"2020-05-06T07:08:09Z\"", typeof(DateTime))!;
        Assert.Equal(new DateTime(2020, 5, 6, 7, 8, 9, DateTimeKind.Utc), date);
        Assert.Equal(DateTimeKind.Utc, date.Kind);
    }

    [Theory]
    [InlineData("\"0f8fad5b-d9cb-469f-a165-70867728950e\"")]
    [InlineData("\"0f8fad5bd9cb469fa16570867728950e\"")]
    [InlineData("\"W62PD8vZn0ahZXCGdyiVDg==\"")]
    public void Guids_read_from_text_or_base64(string json)
        => Assert.Equal(new Guid("0f8fad5b-d9cb-469f-a165-70867728950e"), JsonMain.FromJsonStr<Guid>(json));

    [Theory]
    [InlineData("", typeof(int), "Null")]
    [InlineData("true", typeof(int), "")]
    [InlineData("[1]", typeof(string), "")]
    [InlineData("{}", typeof(List<int>), "")]
    [InlineData("\"Nope\"", typeof(Mode), "")]
    [InlineData("null", typeof(IPart), "Null")]
    [InlineData("{\"id\":1", typeof(Message), "Reached end of JSON text unexpectedly")]
    [InlineData("{\"id\" 1}", typeof(Message), "Expected colon at index 7")]
    [InlineData("[1,tru]", typeof(int[]), "Could not find JSON token at index 3")]
    [InlineData("[:]", typeof(int[]), "Unrecognized JSON token at index 2")]
    [InlineData("x", typeof(int), "Could not find JSON token at index 0")]
    [InlineData("\"abc", typeof(string), "Unexpectedly reached end of JSON text")]
    [InlineData("\"abc\\", typeof(string), "Unexpectedly reached end of JSON text")]
    [InlineData("{\"d\":{\"1\":2,\"1\":3}}", typeof(Message), "")]
    public void Malformed_or_mismatched_text_fails_with_the_serializers_error(string json, Type type, string message)
    {
        var error = Assert.Throws<JsonException>(() => JsonMain.FromJsonStr(json, type));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_duplicate_dictionary_key_is_reported_to_the_warning_hook()
    {
        var warnings = new List<string>();
        JsonMain.WarningOccured = warnings.Add;
        try
        {
            Assert.Throws<JsonException>(() => JsonMain.FromJsonStr<Dictionary<int, int>>("{\"1\":2,\"1\":3}"));
        }
        finally
        {
            JsonMain.WarningOccured = null;
        }

        Assert.StartsWith("System.Int32\r\n", Assert.Single(warnings));
    }

    [Fact]
    public void Nesting_beyond_the_limit_is_refused_not_overflowed()
    {
        var deep = new string('[', 100_000);
        var error = Assert.Throws<JsonException>(() => JsonMain.FromJsonStr<object[]>(deep));
        Assert.Contains("nested deeper", error.Message);
        Assert.NotNull(JsonMain.FromJsonStr<System.Collections.IList>(new string('[', JsonReaderStr.MaxDepth - 1) + new string(']', JsonReaderStr.MaxDepth - 1)));
    }

    [Fact]
    public void Skipping_walks_a_value_and_stops_after_it()
    {
        var reader = new JsonReaderStr("{\"a\":[1,\"x\\u0041\\\"\",{\"b\":null}]} 7", 0);
        reader.Skip();
        Assert.Equal("7", reader.ParseValue(JsonToken.None));
    }

    [Fact]
    public void Split_yields_the_top_level_objects_and_drops_a_cut_one()
    {
        var parts = JsonMain.SplitJson("[{\"a\":{\"b\":1}},{\"c\":2},{\"d\":").ToList();
        Assert.Equal(["{\"a\":{\"b\":1}}", "{\"c\":2}"], parts);
    }
}
