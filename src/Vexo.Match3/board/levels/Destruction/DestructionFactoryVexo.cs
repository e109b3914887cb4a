using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.Destruction;

/// <summary>The product's destruction factory: the same shapes, built the same way as the base.</summary>
public class DestructionFactoryVexo : DestructionFactory
{
    public override DestructionStruct? GetDestructionStruct(DestructionShape destructionShape, int power) =>
        base.GetDestructionStruct(destructionShape, power);
}
