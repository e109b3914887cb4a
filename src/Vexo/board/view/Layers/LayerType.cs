namespace Vexo.Board.View.Layers;

/// <summary>The two families of layer nodes.</summary>
public enum LayerType
{
    FieldObjects = 0,
    Effects = 1,
}
