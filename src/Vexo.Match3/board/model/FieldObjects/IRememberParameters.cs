using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The piece a frog leaves behind when it jumps away.</summary>
public interface IRememberParameters : ICopyParameters
{
    ObjectType Type { get; set; }

    ObjectColor Color { get; set; }

    int Level { get; set; }
}
