using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>A hidden object: where it may be hidden.</summary>
public interface IHiddenObjectParameters : ICopyParameters
{
    /// <summary>The object is placed at a random position when the level starts.</summary>
    bool IsRandomPositionOnStart { get; set; }

    /// <summary>The object types under which it may be hidden.</summary>
    ObjectType[]? AreaOfHideByType { get; set; }
}
