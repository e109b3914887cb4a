using Vexo.Board.Model.Changes;
using Vexo.Board.View.Configs;
using Vexo.Core.Resources;

namespace Vexo.Board.Fx;

/// <summary>The general factory: it loads its own copy of the effect views, and every group plays as <see cref="FxDefault"/>.</summary>
public class FxFactoryService : IFxFactoryService, IDisposable
{
    public const string FxSection = "FX";
    public const string FxCollectionName = "FxCollection";

    private FieldObjectEffectsCollection? _foEffectsCollection;
    private bool _isInitilized;

    /// <summary>Whether <see cref="Init"/> ran since the last <see cref="Dispose"/>.</summary>
    public bool IsInitialized => _isInitilized;

    public FieldObjectEffectsCollection? FoEffectsCollection => _foEffectsCollection;

    /// <summary>Once until <see cref="Dispose"/>: copies and indexes the collection "FX"/"FxCollection"; a missing
    /// one leaves <see cref="FoEffectsCollection"/> null without another try.</summary>
    public virtual void Init()
    {
        if (_isInitilized)
        {
            return;
        }

        _isInitilized = true;
        _foEffectsCollection = ResourcesCache.GetObject<FieldObjectEffectsCollection>(FxSection, FxCollectionName)?.Copy();
        _foEffectsCollection?.Init();
    }

    public virtual FxBase CreateFx(SyncGroup group, List<Change> changes) => CreateFx<FxDefault>(group, changes);

    public virtual T CreateFxWithType<T>(SyncGroup group, List<Change> changes) where T : FxBase, new() => CreateFx<T>(group, changes);

    /// <summary>Releases the collection and re-arms <see cref="Init"/>.</summary>
    public virtual void Dispose()
    {
        _isInitilized = false;
        _foEffectsCollection?.Dispose();
        _foEffectsCollection = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>A new effect of the class, bound to the group and its changes.</summary>
    protected virtual T CreateFx<T>(SyncGroup group, List<Change> changes) where T : FxBase, new()
    {
        var fx = new T();
        fx.SetupGroupAndChange(group, changes);
        return fx;
    }
}
