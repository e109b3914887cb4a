namespace Vexo.Board.Model.FieldObjects;

/// <summary>The link of a portal: portals with the same id lead to one another.</summary>
public interface IPortalParameters : ICopyParameters
{
    int LinkId { get; set; }
}
