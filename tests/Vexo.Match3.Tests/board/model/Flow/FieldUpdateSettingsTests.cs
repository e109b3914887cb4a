/*
 * Pins how flow settings hash and compare, and how maneuver records are stored by type. The
 * settings tests go through the shared comparer instance: one fixes hash values, the others show
 * that equality and dictionary lookups still tell colliding settings apart and that left-out
 * directions get defaults. The maneuver test stands apart from them and takes one model from empty
 * through two adds to a reset.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;

namespace Vexo.Match3.Tests.Board.Model.Flow;

public class FieldUpdateSettingsTests
{
    /// <summary>
    /// Turning gravity from Down to Up raises the hash from 12 to 16, and so does turning the
    /// explosion direction from Center to Up, so the last two rows collide.
    /// </summary>
    [Theory]
    [InlineData(Direction.Down, Direction.Center, Direction.Center, 12)]
    [InlineData(Direction.Left, Direction.Down, Direction.Right, 34)]
    [InlineData(Direction.Up, Direction.Center, Direction.Center, 16)]
    [InlineData(Direction.Down, Direction.Up, Direction.Center, 16)]
    public void Comparer_Hash_FollowsTheWeightedSum(Direction gravity, Direction explosion, Direction swap, int hash)
    {
        Assert.Equal(hash, FieldUpdateSettingsEqualityComparer.Instance.GetHashCode(new FieldUpdateSettings(gravity, explosion, swap)));
    }

    [Fact]
    public void Comparer_SameHashDifferentDirections_AreUnequal()
    {
        // Both settings hash to 16, so Equals has to compare the directions themselves.
        var comparer = FieldUpdateSettingsEqualityComparer.Instance;
        var up = new FieldUpdateSettings(Direction.Up);
        var downUp = new FieldUpdateSettings(Direction.Down, Direction.Up);

        Assert.False(comparer.Equals(up, downUp));
        Assert.True(comparer.Equals(downUp, new FieldUpdateSettings(Direction.Down, Direction.Up, Direction.Center)));
    }

    [Fact]
    public void Constructor_WithoutValues_GivesTheDefaults()
    {
        var comparer = FieldUpdateSettingsEqualityComparer.Instance;

        Assert.True(comparer.Equals(FieldUpdateSettings.Default, new FieldUpdateSettings()));
        Assert.Equal(Direction.Down, new FieldUpdateSettings().MoveGravityDirection);
        // A left-out explosion or swap direction counts as Center.
        Assert.True(comparer.Equals(
            new FieldUpdateSettings(Direction.Left, Direction.Center, Direction.Center), new FieldUpdateSettings(Direction.Left)));
    }

    [Fact]
    public void SettingsAsKeys_FindTheEntryOfEqualSettings()
    {
        // The two keys share hash 16, so each lookup depends on Equals to pick its entry.
        var map = new Dictionary<FieldUpdateSettings, int>(FieldUpdateSettingsEqualityComparer.Instance)
        {
            [new FieldUpdateSettings(Direction.Up)] = 1,
            [new FieldUpdateSettings(Direction.Down, Direction.Up)] = 2,
        };

        Assert.Equal(2, map[new FieldUpdateSettings(Direction.Down, Direction.Up)]);
        Assert.Equal(1, map[new FieldUpdateSettings(Direction.Up)]);
    }

    [Fact]
    public void ManeuverModel_AddTwice_KeepsTheSecondRecord()
    {
        var model = new ManeuverModel();
        var first = new ManeuverData((IMatch3LogicData _, IFieldObject _) => { }, 1, false);
        var second = new ManeuverData((IMatch3LogicData _, List<IFieldObject> _) => { }, 2, true);

        Assert.False(model.GetFieldObjectManeuver(ManeuverType.EveryStep, out _));
        model.AddFieldObjectManeuver(ManeuverType.EveryStep, first);
        // A second add under the same type replaces the record: Order becomes 2 and the model
        // still holds one entry.
        model.AddFieldObjectManeuver(ManeuverType.EveryStep, second);

        Assert.True(model.GetFieldObjectManeuver(ManeuverType.EveryStep, out var found));
        Assert.Equal(2, found.Order);
        Assert.Single(model.Maneuver);
        model.Reset();
        Assert.False(model.HasFieldObjectManeuver(ManeuverType.EveryStep));
    }
}
