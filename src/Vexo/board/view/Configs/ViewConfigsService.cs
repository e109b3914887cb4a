using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Core.Resources;

namespace Vexo.Board.View.Configs;

/// <summary>The view configurations of the resource section "ViewConfigs", by the kind of object each is for.</summary>
public sealed class ViewConfigsService : IViewConfigsService
{
    public const string Section = "ViewConfigs";

    private readonly Dictionary<FieldObjectConfigSet, FieldObjectViewConfig> _configs = new(FieldObjectConfigSetComparer.Instance);
    private bool _isInitialized;

    /// <summary>Registers every configuration of the section once; of two for one kind the first is kept.</summary>
    public void Init()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        foreach (var config in ResourcesCache.GetAllObjects<FieldObjectViewConfig>(Section))
        {
            if (_configs.TryAdd(config.Definition, config))
            {
                config.Init();
            }
        }
    }

    public FieldObjectViewConfig? GetFieldObjectConfig(ObjectType type, ObjectColor color, int level, Direction positionInCell) =>
        _configs.GetValueOrDefault(new FieldObjectConfigSet(type, color, level, positionInCell));

    public void Dispose()
    {
        _configs.Clear();
        _isInitialized = false;
    }
}
