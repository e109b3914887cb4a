using Rader3Iduriviru.GameEnum;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Levels.Destruction;

/// <summary>
/// The geometry of one blast: its cells grouped in waves spreading outward from the blast's cell. Built once and
/// then shared read-only by every trigger that plays it.
/// </summary>
public sealed class DestructionStruct
{
    private static readonly Point[][] s_sideSets = MakeSideSets();

    [ThreadStatic]
    private static WaveCells? t_listed;

    private static DestructionStruct? s_selfOnly;

    // Custom structures given back after their play, per thread (blasts are played by the logic worker).
    [ThreadStatic]
    private static Stack<DestructionStruct>? t_spareCustom;

    // Keyed by wave index; each list keeps the order its directions were added, which is the order they are played.
    private readonly Dictionary<int, List<DestructionDirection>> _destructionStruct = new();

    // A custom structure's wave and every direction it has made, kept for its next filling.
    private List<DestructionDirection>? _customWave;
    private List<DestructionDirection>? _customDirections;

    public DestructionStruct(DestructionShape destructionShape, int power)
    {
        DestructionShape = destructionShape;
        Power = power;
    }

    /// <summary>The shape the structure was built for.</summary>
    public DestructionShape DestructionShape { get; set; }

    /// <summary>The power the structure was built for.</summary>
    public int Power { get; set; }

    /// <summary>The effect a caller may give the blast's change group; <c>Default</c> unless set.</summary>
    public EffectEnum Effect { get; set; } = EffectEnum.Default;

    /// <summary>
    /// The shared structure of one cell that splashes all four sides. Made on first request; no lock, since only the
    /// logic worker plays blasts.
    /// </summary>
    public static DestructionStruct SelfOnly()
    {
        if (s_selfOnly != null)
        {
            return s_selfOnly;
        }

        var selfOnly = new DestructionStruct(DestructionShape.OnlySelf, 0);
        selfOnly.AddDirectionToWave(0, new DestructionDirection(Point.None).SetupFragileDirection(Point.AllDirections.ToArray()));
        s_selfOnly = selfOnly;
        return selfOnly;
    }

    /// <summary>
    /// A new uncached one-wave structure over board cells (not offsets): callers play it at (0, 0). Each cell
    /// splashes the sides whose neighbour is not itself listed.
    /// </summary>
    public static DestructionStruct CustomDestructionStruct(List<Point> targetPoints)
    {
        var result = new DestructionStruct(DestructionShape.Custom, 0);
        result.FillCustom(targetPoints);
        return result;
    }

    /// <summary>What <see cref="CustomDestructionStruct"/> makes, from the spares when there are: for a caller that
    /// holds it only while it plays it and then gives it back with <see cref="GiveCustom"/>.</summary>
    internal static DestructionStruct TakeCustom(List<Point> targetPoints)
    {
        if (t_spareCustom is not { Count: > 0 } spares)
        {
            return CustomDestructionStruct(targetPoints);
        }

        var reused = spares.Pop();
        reused.FillCustom(targetPoints);
        return reused;
    }

    /// <summary>Gives back a structure taken with <see cref="TakeCustom"/> once nothing plays it any more.</summary>
    internal static void GiveCustom(DestructionStruct custom) => (t_spareCustom ??= new Stack<DestructionStruct>()).Push(custom);

    // The custom structure over the cells, reusing the directions and the wave list this instance made before.
    private void FillCustom(List<Point> targetPoints)
    {
        DestructionShape = DestructionShape.Custom;
        Power = 0;
        Effect = EffectEnum.Default;
        _destructionStruct.Clear();
        var made = _customDirections ??= new List<DestructionDirection>();
        // Confined to this call; the side sets are shared, as nothing writes into a direction's fragile sides.
        var listed = t_listed ??= new WaveCells();
        listed.Clear();
        foreach (var point in targetPoints)
        {
            listed.Add(point);
        }

        List<DestructionDirection>? wave = null;
        for (var k = 0; k < targetPoints.Count; k++)
        {
            var point = targetPoints[k];
            DestructionDirection direction;
            if (k < made.Count)
            {
                direction = made[k];
                direction.CurrentPoint = point;
                direction.ParentsPoint = null;
                direction.FragilePoint = null;
            }
            else
            {
                direction = new DestructionDirection(point);
                made.Add(direction);
            }

            var sides = 0;
            for (var i = 0; i < Point.AllDirections.Length; i++)
            {
                if (!listed.Contains(point + Point.AllDirections[i]))
                {
                    sides |= 1 << i;
                }
            }

            if (sides != 0)
            {
                direction.FragilePoint = s_sideSets[sides];
            }

            if (wave == null)
            {
                wave = _customWave ??= new List<DestructionDirection>();
                wave.Clear();
                _destructionStruct.Add(0, wave);
            }

            wave.Add(direction);
        }
    }

    // Every subset of the four sides, in their order, indexed by its bits.
    private static Point[][] MakeSideSets()
    {
        var sets = new Point[1 << 4][];
        for (var bits = 0; bits < sets.Length; bits++)
        {
            var set = new List<Point>(4);
            for (var i = 0; i < Point.AllDirections.Length; i++)
            {
                if ((bits & (1 << i)) != 0)
                {
                    set.Add(Point.AllDirections[i]);
                }
            }

            sets[bits] = set.ToArray();
        }

        return sets;
    }

    /// <summary>Appends a direction to a wave, making the wave when it has none yet.</summary>
    public void AddDirectionToWave(int waveIndex, DestructionDirection direction)
    {
        if (!_destructionStruct.TryGetValue(waveIndex, out var wave))
        {
            wave = new List<DestructionDirection>();
            _destructionStruct.Add(waveIndex, wave);
        }

        wave.Add(direction);
    }

    /// <summary>The wave's own list (not a copy), or none when the structure has no such wave.</summary>
    public List<DestructionDirection>? GetAllDirectionAt(int waveIndex) =>
        _destructionStruct.TryGetValue(waveIndex, out var wave) ? wave : null;

    /// <summary>The number of waves present.</summary>
    public int WavesCount() => _destructionStruct.Count;
}
