using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>The working record of one flowerbed's colouring.</summary>
public readonly record struct FlowerbedData(ObjectColor Color, int Count, List<IFieldObject> Points, IFieldObject Flowerbed);
