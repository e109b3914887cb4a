/*
 * Checks how ObjectMapper copies members between objects of different types, with and without a
 * configured pair. Message and Model share member names but differ in member types; the smaller
 * classes each serve one or two rules. Tests register rules through ObjectMapper.Bind, map, then
 * compare the target's members. Bindings are static state, so the constructor clears them before
 * each test; the last test works on a MappingConfig of its own instead.
 */
using Vexo.Core;
using Vexo.Net.Mapping;
using Xunit;

namespace Vexo.Tests.Net.Mapping;

public class ObjectMapperTests
{
    /// <summary>
    /// Values 1 and 7 differ from the positions 0 and 1, so a mapped 7 shows that the enum's value
    /// was carried over.
    /// </summary>
    public enum Level
    {
        Low = 1,
        High = 7,
    }

    public class Message
    {
        public int Gold { get; set; }

        public SecureInt Lives { get; set; }

        public Level Level { get; set; }

        public bool Flag { get; set; }

        public int Zero { get; set; }

        public long Big { get; set; }

        public string? Text { get; set; }

        public double Ratio { get; set; }

        public int ReadOnly => 99;

        public int Field;
    }

    public class Model
    {
        public SecureInt Gold { get; set; }

        public int Lives { get; set; }

        public int Level { get; set; }

        public int Flag { get; set; }

        public bool Zero { get; set; }

        public int Big { get; set; }

        public string? Text { get; set; }

        public int Ratio { get; set; }

        /// <summary>
        /// Starts at -1 so that a skipped member can be told from one set to 0 or to the source's
        /// 99.
        /// </summary>
        public int ReadOnly { get; set; } = -1;

        public string? Field;
    }

    public class Source
    {
        public int A { get; set; }

        public int Kind { get; set; }

        public int Price { get; set; }

        public int After { get; set; }
    }

    public class Target
    {
        public int A { get; set; }

        public int B { get; set; }

        public int Kind { get; set; }

        public string? Price { get; set; }

        public int After { get; set; }
    }

    public class NoKind
    {
        public int Price { get; set; }
    }

    public class TextHolder
    {
        public string? Gold { get; set; }

        public string? Lives { get; set; }
    }

    public class Counts
    {
        public int Gold { get; set; }

        public int Lives { get; set; }
    }

    public ObjectMapperTests()
    {
        // xUnit builds a new instance for each test, so a Source to Target pair bound by one test
        // cannot steer the next.
        ObjectMapper.RemoveAllBindings();
    }

    [Fact]
    public void Values_convert_between_message_model_and_row_kinds()
    {
        var model = ObjectMapper.Map<Model>(new Message
        {
            Gold = 12,
            Lives = new SecureInt(3),
            Level = Level.High,
            Flag = true,
            Zero = 0,
            Big = 40,
            Text = "t",
            Ratio = 2.5,
            Field = 8,
        });

        Assert.Equal(12, (int)model.Gold);
        Assert.Equal(3, model.Lives);
        Assert.Equal(7, model.Level);
        Assert.Equal(1, model.Flag);
        Assert.False(model.Zero);
        Assert.Equal(40, model.Big);
        Assert.Equal("t", model.Text);
        // 2.5 gives 2 under truncation and under rounding half to even, so this holds for either.
        Assert.Equal(2, model.Ratio);
        // Message.ReadOnly has no setter and is left out even as a source.
        Assert.Equal(-1, model.ReadOnly);
        Assert.Equal("8", model.Field);

        var back = ObjectMapper.Map<Message>(model);
        Assert.Equal(12, back.Gold);
        Assert.Equal(3, (int)back.Lives);
    }

    [Fact]
    public void Bindings_ignores_and_converters_steer_a_pair()
    {
        // Binding A to B replaces the match by name, so target.A keeps -5. The converter for Price
        // gets the steering member's value first and Price as text second: Kind 3 and Price 10
        // give "3:10". After has no rule and is still matched by name.
        ObjectMapper.Bind<Source, Target>(c => c
            .Bind(s => s.A, t => t.B)
            .Ignore(t => t.Kind)
            .AddCustomMapper(s => s.Price, s => s.Kind, (kind, text) => kind + ":" + text));
        var target = new Target { A = -5, Kind = 4 };

        ObjectMapper.Map(new Source { A = 1, Kind = 3, Price = 10, After = 6 }, target);

        Assert.Equal(-5, target.A);
        Assert.Equal(1, target.B);
        Assert.Equal(4, target.Kind);
        Assert.Equal("3:10", target.Price);
        Assert.Equal(6, target.After);
    }

    [Fact]
    public void A_later_bind_replaces_the_whole_configuration()
    {
        ObjectMapper.Bind<Source, Target>(c => c.Ignore(t => t.Kind));
        ObjectMapper.Bind<Source, Target>(c => c.Bind(s => s.A, t => t.B));
        var target = new Target();

        ObjectMapper.Map(new Source { A = 1, Kind = 3 }, target);

        // Kind is 3 and not 0 because the Ignore from the first Bind is gone; the two
        // configurations are not merged.
        Assert.Equal(3, target.Kind);
        Assert.Equal(1, target.B);
    }

    [Fact]
    public void A_converter_without_its_steering_member_is_ignored()
    {
        // The double cast lets the selector name a Kind that NoKind lacks; running it on a NoKind
        // would throw InvalidCastException. Price falls back to the plain conversion, 4 to "4".
        ObjectMapper.Bind<NoKind, Target>(c => c.AddCustomMapper(s => s.Price, s => ((Source)(object)s).Kind, (_, _) => "never"));
        var target = new Target();

        ObjectMapper.Map(new NoKind { Price = 4 }, target);

        Assert.Equal("4", target.Price);
    }

    [Fact]
    public void A_failing_member_is_logged_and_stops_the_mapping_there()
    {
        using var log = new LogCapture();
        var target = new Counts();

        // Gold is converted before Lives fails on "abc", and its 5 stays: there is no rollback.
        // ThrowsAny accepts any exception, so the IsType below is what proves that the
        // FormatException arrives unwrapped.
        var error = Assert.ThrowsAny<Exception>(() => ObjectMapper.Map(new TextHolder { Gold = "5", Lives = "abc" }, target));

        Assert.IsType<FormatException>(error);
        Assert.Equal(5, target.Gold);
        Assert.True(log.Contains(LogLevel.Info, "Can't map Lives:Int32 with Lives:String >> "));
    }

    [Fact]
    public void Map_of_nothing_gives_a_default_object_and_lists_map_in_order()
    {
        Assert.Equal(0, ObjectMapper.Map<Counts>(null).Gold);
        var list = ObjectMapper.MapList<Counts>(new[] { new TextHolder { Gold = "1" }, new TextHolder { Gold = "2" } });
        Assert.Equal([1, 2], list.Select(c => c.Gold));
    }

    [Fact]
    public void Selectors_must_name_a_member_and_converters_are_unique()
    {
        var config = new MappingConfig<Source, Target>();
        var error = Assert.Throws<ArgumentException>(() => config.Ignore(t => t.A + 1));
        Assert.Equal("expression", error.ParamName);
        Assert.StartsWith("Expression is not a MemberExpression", error.Message);

        config.AddCustomMapper(s => s.Price, s => s.Kind, (_, t) => t);
        // One converter per source member: the second is refused although it is steered by A
        // instead of Kind.
        Assert.Throws<ArgumentException>(() => config.AddCustomMapper(s => s.Price, s => s.A, (_, t) => t));
    }
}
