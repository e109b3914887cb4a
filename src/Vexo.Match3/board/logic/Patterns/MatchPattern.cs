using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Logic.Patterns;

/// <summary>One match shape in one orientation, with the special piece it makes keyed by orientation.</summary>
public sealed class MatchPattern
{
    private readonly List<MatchBody> _bodyParts = [];

    // Insertion order decides which converter a lookup finds first.
    private readonly List<KeyValuePair<Direction, BonusConverter>> _bonusConvertorDictionary = [];

    /// <summary>The shape's name, the same for all its orientations.</summary>
    public string PatternName { get; set; } = string.Empty;

    /// <summary>Name, orientation and mirror flag.</summary>
    public string PatternFullName { get; set; } = string.Empty;

    /// <summary>The orientations the shape may take.</summary>
    public Direction RotationOptions { get; set; }

    public Direction CurrentRotation { get; set; }

    /// <summary>Whether each orientation also exists mirrored.</summary>
    public bool IsCanFlip { get; set; }

    /// <summary>Whether the shuffle may plant this shape as the guaranteed possible move.</summary>
    public bool IsTemplateForShuffle { get; set; }

    /// <summary>The shape's rank; higher is searched first.</summary>
    public int Priority { get; set; }

    /// <summary>The shape's declared bonus cell; carried through the transforms, not used by the search.</summary>
    public Point DefaultBonusPosition { get; set; }

    public void AddBodyPart(MatchBody body) => _bodyParts.Add(body);

    /// <summary>The cells in registration order; the first is the origin.</summary>
    public List<MatchBody> GetAllBodyParts() => _bodyParts;

    public int GetBodySize() => _bodyParts.Count;

    public void AddBonusConvertByDirection(Direction direction, BonusConverter converter)
    {
        foreach (var entry in _bonusConvertorDictionary)
        {
            if (entry.Key == direction)
            {
                throw new ArgumentException($"Pattern {PatternName} already has a converter for {direction}.", nameof(direction));
            }
        }

        _bonusConvertorDictionary.Add(new(direction, converter));
    }

    /// <summary>The first converter whose key holds every flag of the direction; none when no key does.</summary>
    public BonusConverter? GetBonusConvertByDirection(Direction direction)
    {
        foreach (var entry in _bonusConvertorDictionary)
        {
            if ((entry.Key & direction) == direction)
            {
                return entry.Value;
            }
        }

        return null;
    }

    /// <summary>
    /// The shape in the orientation. Right unmirrored is the shape itself; every other orientation is a new shape.
    /// Converter keys are not turned: a copy is looked up by its own <see cref="CurrentRotation"/>.
    /// </summary>
    public MatchPattern GetCopyByDirection(Direction direction, bool isFlip)
    {
        if (direction == Direction.Right && !isFlip)
        {
            CurrentRotation = Direction.Right;
            PatternFullName = $"{PatternName}_{direction}_false";
            return this;
        }

        var copy = new MatchPattern
        {
            CurrentRotation = direction,
            PatternName = PatternName,
            Priority = Priority,
            IsCanFlip = IsCanFlip,
            IsTemplateForShuffle = IsTemplateForShuffle,
            PatternFullName = $"{PatternName}_{direction}_{isFlip}",
        };
        foreach (var body in _bodyParts)
        {
            copy._bodyParts.Add(body.CopyByDirection(direction, isFlip));
        }

        var bonus = MatchBody.ChangeDirection(direction, isFlip, [DefaultBonusPosition])!;
        copy.DefaultBonusPosition = bonus.Count > 0 ? bonus[0] : Point.None;
        copy._bonusConvertorDictionary.AddRange(_bonusConvertorDictionary);
        return copy;
    }
}
