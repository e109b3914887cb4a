using Vexo.Board.Model.Changes;
using Vexo.Board.View.Configs;

namespace Vexo.Board.Fx;

/// <summary>Decides which effect class animates a synchronised group of changes, and holds the effect views.</summary>
public interface IFxFactoryService
{
    /// <summary>The loaded collection of effect views, or null.</summary>
    FieldObjectEffectsCollection? FoEffectsCollection { get; }

    /// <summary>Loads the authored collection of effect views.</summary>
    void Init();

    /// <summary>A new effect bound to the group and its changes; never null.</summary>
    FxBase CreateFx(SyncGroup group, List<Change> changes);

    /// <summary>A new effect of class <typeparamref name="T"/> bound to the group, without any choice.</summary>
    T CreateFxWithType<T>(SyncGroup group, List<Change> changes) where T : FxBase, new();
}
