using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The transformer: the types its manoeuvre picks from.</summary>
public interface ITransformerParameters : ICopyParameters
{
    bool IsEnable { get; set; }

    ObjectType[]? TransformerTypes { get; set; }

    /// <summary>Stored only; neither copied nor reset.</summary>
    int LastMoveTransform { get; set; }

    /// <summary>Stored only; neither copied nor reset.</summary>
    int CountTransformed { get; set; }
}
