using Vexo.Board.Model.Changes;

namespace Vexo.Board.View.Objects;

/// <summary>A change together with the view state of its object.</summary>
public struct ChangeDataPair
{
    public ChangeDataPair(Change? change, FieldObjectData? data)
    {
        Change = change;
        Data = data;
    }

    public Change? Change { get; set; }

    public FieldObjectData? Data { get; set; }
}
