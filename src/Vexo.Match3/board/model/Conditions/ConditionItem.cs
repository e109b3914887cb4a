using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.Conditions;

/// <summary>One generation condition of the level (one option row of its configuration).</summary>
public sealed class ConditionItem
{
    /// <param name="objectTypesSettings">Per-type (type, colour, level) records, or null for none.</param>
    public ConditionItem(
        ObjectType[] type, IEnumerable<(ObjectType Type, ObjectColor Color, int Level)>? objectTypesSettings, int minimalCount,
        int maximumCount, int frequency, int chance, int priority, int stun, int level, int amount, ConditionAttribute attribute)
    {
        Type = type;
        ObjectTypes = new List<BossGeneratorParameters>();
        if (objectTypesSettings is not null)
        {
            foreach (var setting in objectTypesSettings)
            {
                ObjectTypes.Add(new BossGeneratorParameters(setting.Type, setting.Color, setting.Level));
            }
        }

        MinimalCount = minimalCount;
        MaximumCount = maximumCount;
        Frequency = frequency;
        Chance = chance;
        Priority = priority;
        Stun = stun;
        Level = level;
        Amount = amount;
        Attribute = attribute;
    }

    /// <summary>The types this condition governs.</summary>
    public ObjectType[] Type { get; set; }

    public List<BossGeneratorParameters> ObjectTypes { get; set; }

    public ConditionAttribute Attribute { get; set; }

    /// <summary>While fewer objects of the types are on the board, generation is forced.</summary>
    public int MinimalCount { get; set; }

    /// <summary>With 1 or more, no more than this many objects of the types may be on the board.</summary>
    public int MaximumCount { get; set; }

    /// <summary>With 1 or more, generation is forced once this many moves have been counted.</summary>
    public int Frequency { get; set; }

    /// <summary>With 1 or more, the percent chance per resolution that the types are forced.</summary>
    public int Chance { get; set; }

    /// <summary>Order among the conditions, lowest first.</summary>
    public int Priority { get; set; }

    /// <summary>With 1 or more, the condition is stunned once <see cref="StunCount"/> reaches it.</summary>
    public int Stun { get; set; }

    /// <summary>The level given to generated objects.</summary>
    public int Level { get; set; }

    /// <summary>With 1 or more, the most objects this condition may generate until its amount is reset.</summary>
    public int Amount { get; set; }

    public int StunCount { get; set; }

    public int CurrentMoveCount { get; set; }

    /// <summary>While above 0 the condition's types are never generated.</summary>
    public int LockCount { get; set; }

    /// <summary>A move number kept for the transformer manoeuvre.</summary>
    public int LastMoveStopFrequency { get; set; }

    public int CurrentAmount { get; set; }

    public void AddMove()
    {
        if (LockCount > 0)
        {
            CurrentMoveCount = 0;
            LockCount--;
        }
        else
        {
            CurrentMoveCount++;
        }
    }

    public void ResetMoveCount() => CurrentMoveCount = 0;

    public bool CanByAmount() => CurrentAmount < Amount;

    public bool IsStuned() => Stun != 0 && StunCount >= Stun;

    public bool IsFrequencyReadyForNextStep() => CurrentMoveCount + 1 >= Frequency;

    public bool IsFrequencyReady() => Frequency != 0 && CurrentMoveCount >= Frequency;

    public void ResetAmount() => CurrentAmount = 0;

    public bool HasAttribute(ConditionAttribute attribute) => EnumExtended.IsMaskHaveEnum(Attribute, attribute);

    public bool HasType(ObjectType type) => Array.IndexOf(Type, type) >= 0;
}
