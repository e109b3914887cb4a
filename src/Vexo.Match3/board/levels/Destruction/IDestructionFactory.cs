using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Levels.Destruction;

/// <summary>Turns a blast shape and power into its shared destruction structure.</summary>
public interface IDestructionFactory
{
    /// <summary>The cached structure of the pair, built on first request; none for <c>OnlySelf</c>.</summary>
    DestructionStruct? GetDestructionStruct(DestructionShape destructionShape, int power);
}
