using Rader3Iduriviru.GameEnum;
using Vexo.Core.Resources;

namespace Vexo.Board.View.Configs;

/// <summary>
/// The view configurations of the resource section "ViewConfigs", by the kind of object each is for. Filled once,
/// by the first <see cref="Init"/> after the level's assets are loaded; of two configurations for one kind the first
/// met wins, silently.
/// </summary>
public sealed class ViewConfigsService : IViewConfigsService
{
    public const string Section = "ViewConfigs";

    private Dictionary<FieldObjectViewDefinition, FieldObjectViewConfig>? _fovConfigs;
    private bool _isInitialized;

    public IReadOnlyDictionary<FieldObjectViewDefinition, FieldObjectViewConfig> FovConfigs => Configs;

    private Dictionary<FieldObjectViewDefinition, FieldObjectViewConfig> Configs =>
        _fovConfigs ??= new Dictionary<FieldObjectViewDefinition, FieldObjectViewConfig>(FieldObjectViewDefinitionEqualityComparer.Instance);

    public void Init()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        foreach (var config in ResourcesCache.GetAllObjects<FieldObjectViewConfig>(Section))
        {
            RegisterFovConfig(config);
        }
    }

    /// <summary>Registers a configuration unless its definition already has one; a registered one is initialised.</summary>
    public void RegisterFovConfig(FieldObjectViewConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (Configs.ContainsKey(config.Definition))
        {
            return;
        }

        config.Init();
        Configs.Add(config.Definition, config);
    }

    public FieldObjectViewConfig? GetFieldObjectConfig(FieldObjectViewDefinition definition) =>
        _fovConfigs?.GetValueOrDefault(definition);

    public FieldObjectViewConfig? GetFieldObjectConfig(ObjectType type, ObjectColor color, int level, Direction positionInCell) =>
        GetFieldObjectConfig(new FieldObjectViewDefinition(type, color, level, positionInCell));

    public void Dispose()
    {
        _isInitialized = false;
        _fovConfigs?.Clear();
    }
}
