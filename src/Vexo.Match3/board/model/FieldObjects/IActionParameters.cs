namespace Vexo.Board.Model.FieldObjects;

/// <summary>A slot the field object carries, copies and returns like the others; no class implements it, so it is
/// always empty.</summary>
public interface IActionParameters : ICopyParameters
{
    bool AfterDeath { get; set; }
}
