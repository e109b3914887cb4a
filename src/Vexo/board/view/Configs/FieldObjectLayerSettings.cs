namespace Vexo.Board.View.Configs;

/// <summary>The object layer a kind of object is drawn on.</summary>
[Serializable]
public sealed class FieldObjectLayerSettings
{
    public int LayerIndex { get; set; }

    /// <summary>Authored; not read by the game.</summary>
    public bool IsRightToLeftOrder { get; set; }

    /// <summary>Authored; not read by the game.</summary>
    public bool IsUpToDownOrder { get; set; }
}
