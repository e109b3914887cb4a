namespace Vexo.Board.Model.FieldObjects;

/// <summary>The copy and pool contract shared by a field object and every one of its parts.</summary>
public interface ICopyParameters
{
    /// <summary>Whether the instance is in use (true) or lies in the factory's pool (false); set by the factory.</summary>
    bool IsPartAlive { get; set; }

    /// <summary>A new blank instance of the same class; no value is carried over.</summary>
    ICopyParameters Clone();

    /// <summary>Copies the class's values from another instance of the same kind into this one.</summary>
    void CopyFrom(ICopyParameters? source);

    /// <summary>Copies this instance's values into another instance of the same kind.</summary>
    void CopyTo(ICopyParameters? target);

    /// <summary>Puts the instance back to its starting values.</summary>
    void ResetParameters();
}
