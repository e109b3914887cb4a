namespace Vexo.Board.Model.FieldObjects;

/// <summary>A flowerbed's counters.</summary>
public interface IFlowerbedParameters : ICopyParameters
{
    /// <summary>How many objects the flowerbed produces when it generates.</summary>
    int CountGenerate { get; set; }

    int CountBlowed { get; set; }

    /// <summary>The flowerbed has generated during the current move.</summary>
    bool HasGenerated { get; set; }
}
