using System.Numerics;

namespace Vexo.Map.Content;

/// <summary>
/// Where a map's levels and gates stand: a path that winds up the screen (toward −z, away from the map camera),
/// level after level, with a wider step at each stage's end where its gate stands.
/// </summary>
public sealed class MapLayout
{
    /// <summary>The distance between two levels along the path.</summary>
    public const float LevelStep = 1.6f;

    /// <summary>The extra distance at a stage's end, where its gate stands.</summary>
    public const float GateGap = 2.6f;

    /// <summary>How far the path swings to either side.</summary>
    public const float Swing = 1.2f;

    private readonly List<Vector3> _levels = new();
    private readonly List<Vector3> _gates = new();
    private readonly List<(float Near, float Far)> _stages = new();

    public MapLayout(MapConfig map)
    {
        ArgumentNullException.ThrowIfNull(map);
        Map = map;
        var phase = map.Id * 1.7f;
        var z = 0f;
        var index = 0;
        foreach (var stage in map.Stages)
        {
            var near = z + (LevelStep * 0.5f);
            for (var level = stage.FirstLevel; level <= stage.LastLevel; level++, index++)
            {
                _levels.Add(new Vector3(Swing * MathF.Sin((index * 0.85f) + phase), 0f, z));
                z -= LevelStep;
            }

            // The last level's step becomes the gate's gap, with the gate in its middle.
            z -= GateGap - LevelStep;
            _gates.Add(new Vector3(0f, 0f, z + (GateGap * 0.5f)));
            _stages.Add((near, z + (GateGap * 0.5f)));
        }
    }

    public MapConfig Map { get; }

    public int FirstLevel => Map.Stages.Count > 0 ? Map.Stages[0].FirstLevel : 1;

    /// <summary>The levels' positions, first level first.</summary>
    public IReadOnlyList<Vector3> Levels => _levels;

    /// <summary>The gate at each stage's end.</summary>
    public IReadOnlyList<Vector3> Gates => _gates;

    /// <summary>Each stage's stretch along z: its near end (higher z) and its far end, the gate.</summary>
    public IReadOnlyList<(float Near, float Far)> Stages => _stages;

    public Vector3 LevelPosition(int levelId) => _levels[levelId - FirstLevel];
}
