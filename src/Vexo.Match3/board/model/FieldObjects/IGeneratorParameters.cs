using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>A generator: the pool of types it may spawn.</summary>
public interface IGeneratorParameters : ICopyParameters
{
    bool IsEnable { get; set; }

    ObjectType[]? SpamTypes { get; set; }
}
