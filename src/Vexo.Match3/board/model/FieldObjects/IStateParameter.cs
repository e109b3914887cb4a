namespace Vexo.Board.Model.FieldObjects;

/// <summary>One switchable state of a piece, with a default and a current value.</summary>
public interface IStateParameter : ICopyParameters
{
    /// <summary>Setting it sets the current value too.</summary>
    bool Default { get; set; }

    /// <summary>Setting it leaves the default alone.</summary>
    bool Current { get; set; }
}
