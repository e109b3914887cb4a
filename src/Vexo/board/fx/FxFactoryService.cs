using Vexo.Board.Model.Changes;

namespace Vexo.Board.Fx;

/// <summary>The general factory: every group plays as <see cref="FxDefault"/>.</summary>
public class FxFactoryService : IFxFactoryService, IDisposable
{
    private bool _isInitilized;

    /// <summary>Whether <see cref="Init"/> ran since the last <see cref="Dispose"/>.</summary>
    public bool IsInitialized => _isInitilized;

    /// <summary>Once until <see cref="Dispose"/>; a second call changes nothing.</summary>
    public virtual void Init()
    {
        if (_isInitilized)
        {
            return;
        }

        _isInitilized = true;
    }

    public virtual FxBase CreateFx(SyncGroup group, List<Change> changes) => CreateFx<FxDefault>(group, changes);

    public virtual T CreateFxWithType<T>(SyncGroup group, List<Change> changes) where T : FxBase, new() => CreateFx<T>(group, changes);

    /// <summary>Re-arms <see cref="Init"/>.</summary>
    public virtual void Dispose()
    {
        _isInitilized = false;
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
