using System.Runtime.CompilerServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Levels.Factory;

/// <summary>
/// Builds every board piece by its type's recipe and keeps the pools of pieces and parts (<see cref="FieldObjectPools"/>:
/// once a kind has been used its pool keeps one object as a template, whose clone is handed out when nothing else is left).
/// </summary>
public partial class FieldObjectFactory : IFieldObjectFactory, IDroppedWithBindings
{
    /// <summary>The factory's mask of the twelve piece states.</summary>
    [Flags]
    public enum StateFlag
    {
        Shuffle = 2,
        BonusConvert = 4,
        ColorForMatch = 8,
        CanSwap = 16,
        StopExplosion = 32,
        HideOtherColors = 64,
        HideOtherTypes = 128,
        ArmedOnEnd = 256,
        Placeholder = 512,
        TargetBombHelpForMove = 1024,
        ConveyorCanMove = 2048,
        ConveyorSkip = 4096,
    }

    // No lock: the level set-up and then the logic worker use the factory, one at a time.
    private readonly FieldObjectPools _assembly = new();

    /// <summary>The settings of the one-argument <see cref="CreateObject(ObjectType)"/>.</summary>
    protected static readonly FOFSettings EmptySettings = default;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Composition<T>()
        where T : class, ICopyParameters => _assembly.Composition<T>();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Decomposition<T>(T? instance)
        where T : class, ICopyParameters => _assembly.Decomposition(instance);

    /// <summary><see cref="Composition{T}"/> with the board's own class of the kind named (see <see cref="FieldObjectPools"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Composition<T, TPart>()
        where T : class, ICopyParameters
        where TPart : class, T => _assembly.Composition<T, TPart>();

    /// <summary><see cref="Decomposition{T}"/> for a part of the board's own class of the kind.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Decomposition<T, TPart>(TPart part)
        where T : class, ICopyParameters
        where TPart : class, T => _assembly.Decomposition<T, TPart>(part);

    public void ClearAssembly() => _assembly.Clear();

    /// <summary>The factory is let go of with its board: the pools' storage serves the next factory's.</summary>
    public void OnDropped() => _assembly.Clear();

    public virtual IFieldObject CreateObject(ObjectType type, FOFSettings settings)
    {
        var fieldObject = BaseFieldObject();
        fieldObject.InfoParameters.Type = type;
        fieldObject.InfoParameters.Color = settings.GetParameter(FOFParameter.Color, ObjectColor.Uncertain);
        ApplyRecipe(fieldObject, type, settings);
        return fieldObject;
    }

    /// <summary>How many objects the pool of kind <typeparamref name="T"/> holds.</summary>
    internal int PoolCount<T>()
        where T : class, ICopyParameters => _assembly.Count<T>();
}
