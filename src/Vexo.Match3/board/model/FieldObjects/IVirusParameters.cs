using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>A spreading piece: what it spreads as and onto which kinds.</summary>
public interface IVirusParameters : ICopyParameters
{
    bool IsEnable { get; set; }

    ObjectType CloneType { get; set; }

    ObjectType[]? TargetTypes { get; set; }
}
