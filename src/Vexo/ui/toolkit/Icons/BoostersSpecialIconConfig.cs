using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;

namespace Vexo.Ui.Toolkit;

/// <summary>The icon of a special booster (bombs granted before a level), and the pieces it grants.</summary>
public class BoostersSpecialIconConfig : ConfigBase
{
    private static readonly ObjectType[] LineBombs = [ObjectType.LineVerticalBomb, ObjectType.LineHorizontalBomb];

    public GameElementType GameElementType;
    public Template? Blueprint;
    public int Amount;

    /// <summary>
    /// The pieces granted: both line bombs (horizontal first) for a pair of lines, else one line bomb of either
    /// direction; Amount bombs of the other kinds; one <see cref="ObjectType.None"/> for an unknown kind.
    /// </summary>
    public List<ObjectType> GetBonuses() => GameElementType switch
    {
        GameElementType.Line when Amount == 2 => [ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb],
        GameElementType.Line => [((IReadOnlyList<ObjectType>)LineBombs).GetRandom()],
        GameElementType.Area => GenerateBonuses(ObjectType.AreaBomb),
        GameElementType.Mega => GenerateBonuses(ObjectType.MegaBomb),
        GameElementType.TargetBomb => GenerateBonuses(ObjectType.TargetBomb),
        _ => [ObjectType.None],
    };

    /// <summary>Amount copies of the kind; none for an amount of 0 or less.</summary>
    public List<ObjectType> GenerateBonuses(ObjectType kind)
    {
        var result = new List<ObjectType>(Math.Max(Amount, 0));
        for (var i = 0; i < Amount; i++)
        {
            result.Add(kind);
        }

        return result;
    }
}
