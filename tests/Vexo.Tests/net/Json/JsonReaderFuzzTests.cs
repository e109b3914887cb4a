using Tarvisk.Core.Attributes;
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Xunit;

namespace Vexo.Tests.Net.Json;

/// <summary>Outside text of any shape either reads or fails with the serializer's own error, never another kind.</summary>
public class JsonReaderFuzzTests
{
    public enum Kind
    {
        A = 0,
        B = 1,
    }

    public interface INode
    {
    }

    public class Leaf : INode
    {
        [Json("v")]
        public double V;
    }

    public class Record
    {
        [Json("i")]
        public int I;

        [Json("s")]
        public string? S;

        [Json("b")]
        public bool B { get; set; }

        [Json("k")]
        public Kind K;

        [Json("d")]
        public DateTime D;

        [Json("g")]
        public Guid G;

        [Json("f")]
        public float? F;

        [Json("r")]
        public List<Record>? Children;

        [Json("m")]
        public Dictionary<int, long>? Map;

        [Json("y")]
        public byte[]? Bytes;

        [Json("n")]
        public List<INode>? Nodes;

        [Json("t")]
        public TimeSpan T;
    }

    private static readonly Type[] Targets = [typeof(Record), typeof(List<Record>), typeof(int), typeof(string), typeof(Dictionary<string, Record>), typeof(double[])];

    private static readonly string Sample = JsonMain.ToJsonStr(new Record
    {
        I = -3,
        S = "a\"\\b\u00e9",
        B = true,
        K = Kind.B,
        D = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc),
        G = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"),
        F = 1.5f,
        Children = [new Record { I = 1, Map = new() { [1] = 2 } }],
        Bytes = [1, 2, 3],
        Nodes = [new Leaf { V = 0.25 }],
        T = TimeSpan.FromTicks(12),
    });

    private const string Alphabet = "{}[]:,\"\\ 0123456789.-+eEtrufalsnINyu$xkv\t\n\r\u00e9";

    [Fact]
    public void Every_cut_of_a_valid_text_reads_or_fails_cleanly()
    {
        for (var length = 0; length <= Sample.Length; length++)
        {
            AssertReadsOrFailsCleanly(Sample[..length]);
        }
    }

    [Fact]
    public void Random_texts_and_mutations_read_or_fail_cleanly()
    {
        var random = new Random(1234);
        for (var round = 0; round < 3000; round++)
        {
            var text = round % 2 == 0 ? RandomText(random) : Mutate(random, Sample);
            AssertReadsOrFailsCleanly(text);
        }
    }

    private static void AssertReadsOrFailsCleanly(string text)
    {
        foreach (var target in Targets)
        {
            try
            {
                JsonMain.FromJsonStr(text, target);
            }
            catch (JsonException)
            {
            }
            catch (Exception ex)
            {
                Assert.Fail($"Reading {target.Name} from <{text}> raised {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    private static string RandomText(Random random)
    {
        var chars = new char[random.Next(0, 40)];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = Alphabet[random.Next(Alphabet.Length)];
        }

        return new string(chars);
    }

    private static string Mutate(Random random, string text)
    {
        var chars = text.ToCharArray().ToList();
        for (var edits = random.Next(1, 4); edits > 0 && chars.Count > 0; edits--)
        {
            var at = random.Next(chars.Count);
            switch (random.Next(3))
            {
                case 0:
                    chars.RemoveAt(at);
                    break;
                case 1:
                    chars.Insert(at, Alphabet[random.Next(Alphabet.Length)]);
                    break;
                default:
                    chars[at] = Alphabet[random.Next(Alphabet.Length)];
                    break;
            }
        }

        return new string(chars.ToArray());
    }
}
