namespace Vexo.Board.Model.FieldObjects;

/// <summary>An empty part; no object type attaches one.</summary>
public interface ITimerParameters : ICopyParameters
{
}
