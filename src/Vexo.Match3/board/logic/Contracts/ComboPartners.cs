using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Logic.Contracts;

/// <summary>
/// The kinds a combo table pairs, one bit per kind: a search tests a pair by a bit before it asks the table, which
/// walks its rows. Made only for tables whose kinds are all below 64.
/// </summary>
public sealed class ComboPartners
{
    private readonly ulong[] _partners = new ulong[64];

    private ComboPartners()
    {
    }

    /// <summary>The kinds that some pair names.</summary>
    public ulong Kinds { get; private set; }

    /// <summary>The pairs' kinds as bits; null when a pair names a kind the bits cannot hold.</summary>
    public static ComboPartners? Of(IEnumerable<(ObjectType First, ObjectType Second)> pairs)
    {
        var result = new ComboPartners();
        foreach (var (first, second) in pairs)
        {
            if ((uint)first >= 64 || (uint)second >= 64)
            {
                return null;
            }

            // A pair matches in either order.
            result._partners[(int)first] |= 1ul << (int)second;
            result._partners[(int)second] |= 1ul << (int)first;
            result.Kinds |= (1ul << (int)first) | (1ul << (int)second);
        }

        return result;
    }

    /// <summary>Whether some pair names both kinds (in either order).</summary>
    public bool MayCombine(ObjectType first, ObjectType second) =>
        (uint)first < 64 && (uint)second < 64 && ((_partners[(int)first] >> (int)second) & 1) != 0;
}
