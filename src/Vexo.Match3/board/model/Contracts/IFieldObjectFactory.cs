using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Contracts;

/// <summary>The field-object factory: the only maker of pieces and the keeper of the pools of pieces and parts.
/// The level-data code implements it (with its builders) and binds it in <c>BindManager</c>.</summary>
public interface IFieldObjectFactory
{
    /// <summary>A part (or piece) of kind <typeparamref name="T"/> from its pool, reset and marked alive.</summary>
    T Composition<T>()
        where T : class, ICopyParameters;

    /// <summary>Gives the instance back to the pool of kind <typeparamref name="T"/> and marks it not alive; null does nothing.</summary>
    void Decomposition<T>(T? instance)
        where T : class, ICopyParameters;

    /// <summary>Empties every pool.</summary>
    void ClearAssembly();

    /// <summary>A piece of <paramref name="type"/> built with no settings.</summary>
    IFieldObject CreateObject(ObjectType type);

    /// <summary>A piece of <paramref name="type"/> built by its recipe with <paramref name="settings"/>; position and record values are the caller's.</summary>
    IFieldObject CreateObject(ObjectType type, FOFSettings settings);
}
