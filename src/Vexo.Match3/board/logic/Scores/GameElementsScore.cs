/*
 * Keeps one process-wide table of points per score item and answers lookups by item or by object
 * type. Init has to run first; it fills the table under a lock and publishes it whole, after which
 * readers on any thread use it without locking. Lookups by object type go through ItemOf, which
 * picks the score item, and then through the same table.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Logic.Scores;

/// <summary>The points of each kind of board element, loaded once per process from the scores settings.</summary>
public static class GameElementsScore
{
    public enum BaseScoreItem
    {
        Fish = 0,
        Match3 = 1,
        TorpedoBombCreation = 2,
        LineBombCreation = 3,
        AreaBombCreation = 4,
        MegaBombCreation = 5,
        ChangeColorCreation = 6,
        IceCell = 7,
        Ingredient = 8,
        Cage = 9,
        Nest = 10,
        Rope = 11,
        Leaf = 12,
        Flower = 13,
        CustomPathObjectCatcher = 14,
        HiddenObject = 15,
        Move = 16,
        TorpedoBombActivation = 17,
        LineBombActivation = 18,
        AreaBombActivation = 19,
        MegaBombActivation = 20,
        ChangeColorActivation = 21,
        Match5 = 22,
    }

    private static readonly object s_lock = new();
    /// <summary>
    /// Null means not loaded. A published dictionary is never modified, which is what lets GetScore
    /// read it without the lock.
    /// </summary>
    private static Dictionary<BaseScoreItem, int>? s_scores;

    public static bool IsLoaded => Volatile.Read(ref s_scores) != null;

    /// <summary>Loads the table from the settings' pairs; the first pair of an item counts. Does nothing once loaded.</summary>
    public static void Init(IEnumerable<KeyValuePair<BaseScoreItem, int>> settings)
    {
        lock (s_lock)
        {
            // Checked inside the lock, so of two threads calling Init together the second finds
            // the table and leaves it as it is.
            if (s_scores != null)
            {
                return;
            }

            var table = new Dictionary<BaseScoreItem, int>();
            foreach (var (item, points) in settings)
            {
                // With the pairs (Cage, 5) and (Cage, 9) the stored value is 5.
                table.TryAdd(item, points);
            }

            // Published only after the loop has finished, so no reader sees a half-filled table;
            // if reading the settings throws, the field stays null and Init can be called again.
            Volatile.Write(ref s_scores, table);
        }
    }

    /// <summary>The item's points; 0 for an item the settings leave out; -1 (logged) before the table is loaded.</summary>
    public static int GetScore(BaseScoreItem item)
    {
        // Read once into a local, so an Unload between the null check and the lookup cannot pull
        // the table away.
        var table = Volatile.Read(ref s_scores);
        if (table == null)
        {
            Log.Error("Config with scores was not found!");
            return -1;
        }

        return table.TryGetValue(item, out var points) ? points : 0;
    }

    public static int GetScore(ObjectType type) => GetScore(ItemOf(type));

    /// <summary>
    /// Bombs map to their activation items, never to the creation ones, and both line bombs share
    /// one item. A type not listed scores as Fish, so a new object type needs its own arm to get
    /// different points.
    /// </summary>
    public static BaseScoreItem ItemOf(ObjectType type) => type switch
    {
        ObjectType.AreaBomb => BaseScoreItem.AreaBombActivation,
        ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb => BaseScoreItem.LineBombActivation,
        ObjectType.TargetBomb => BaseScoreItem.TorpedoBombActivation,
        ObjectType.MegaBomb => BaseScoreItem.MegaBombActivation,
        ObjectType.ChangeColor => BaseScoreItem.ChangeColorActivation,
        ObjectType.IceCell => BaseScoreItem.IceCell,
        ObjectType.Nest => BaseScoreItem.Nest,
        ObjectType.Cage => BaseScoreItem.Cage,
        ObjectType.Ingredient => BaseScoreItem.Ingredient,
        ObjectType.Rope => BaseScoreItem.Rope,
        ObjectType.Leaf => BaseScoreItem.Leaf,
        ObjectType.Flower or ObjectType.TierRegular => BaseScoreItem.Flower,
        ObjectType.HiddenObject => BaseScoreItem.HiddenObject,
        ObjectType.CustomPathObjectCatcher => BaseScoreItem.CustomPathObjectCatcher,
        _ => BaseScoreItem.Fish,
    };

    /// <summary>Forgets the table (tests only: the game loads it once).</summary>
    internal static void Unload()
    {
        lock (s_lock)
        {
            Volatile.Write(ref s_scores, null);
        }
    }
}
