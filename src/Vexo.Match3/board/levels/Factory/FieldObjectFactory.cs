using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Levels.Factory;

/// <summary>
/// Builds every board piece by its type's recipe and keeps the pools of pieces and parts. Pools only grow: once a
/// kind has been used its pool keeps one object as a template, whose clone is handed out when nothing else is left.
/// </summary>
public partial class FieldObjectFactory : IFieldObjectFactory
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
    private readonly Dictionary<Type, Pool> _assembly = new();

    /// <summary>The settings of the one-argument <see cref="CreateObject(ObjectType)"/>.</summary>
    protected static readonly FOFSettings EmptySettings = default;

    public T Composition<T>()
        where T : class, ICopyParameters
    {
        if (!_assembly.TryGetValue(typeof(T), out var pool))
        {
            pool = new Pool();
            _assembly.Add(typeof(T), pool);
        }

        if (pool.Count == 0)
        {
            var made = BindManager.GetInstance<T>()
                ?? throw new InvalidOperationException("The factory cannot make a " + typeof(T).Name + ": it is not bound in BindManager.");
            pool.Add(made);
        }

        var item = pool.TakeOrCloneLast();
        item.ResetParameters();
        item.IsPartAlive = true;
        return (T)item;
    }

    public void Decomposition<T>(T? instance)
        where T : class, ICopyParameters
    {
        if (instance is null)
        {
            return;
        }

        if (!_assembly.TryGetValue(typeof(T), out var pool))
        {
            pool = new Pool();
            _assembly.Add(typeof(T), pool);
        }

        pool.Add(instance);
        instance.IsPartAlive = false;
    }

    public void ClearAssembly() => _assembly.Clear();

    public IFieldObject CreateObject(ObjectType type) => CreateObject(type, EmptySettings);

    public virtual IFieldObject CreateObject(ObjectType type, FOFSettings settings)
    {
        var fieldObject = BaseFieldObject();
        fieldObject.InfoParameters.Type = type;
        fieldObject.InfoParameters.Color = settings.GetParameter(FOFParameter.Color, ObjectColor.Uncertain);
        ApplyRecipe(fieldObject, type, settings);
        return fieldObject;
    }

    /// <summary>How many objects the pool of kind <typeparamref name="T"/> holds; none before its first use.</summary>
    internal int? PoolCount<T>() => _assembly.TryGetValue(typeof(T), out var pool) ? pool.Count : null;

    /// <summary>A set that yields its last element first, so a taken object leaves in O(1).</summary>
    private sealed class Pool
    {
        private readonly List<ICopyParameters> _items = new();
        private readonly HashSet<ICopyParameters> _members = new(ReferenceEqualityComparer.Instance);

        public int Count => _items.Count;

        public void Add(ICopyParameters item)
        {
            if (_members.Add(item))
            {
                _items.Add(item);
            }
        }

        public ICopyParameters TakeOrCloneLast()
        {
            var last = _items[^1];
            if (_items.Count == 1)
            {
                return last.Clone();
            }

            _items.RemoveAt(_items.Count - 1);
            _members.Remove(last);
            return last;
        }
    }
}
