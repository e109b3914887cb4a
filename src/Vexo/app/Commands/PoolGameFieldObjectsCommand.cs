using Vexo.Board.Fx;
using Vexo.Board.View.Configs;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Ioc;

namespace Vexo.Commands;

/// <summary>
/// Files lazy pools for the board's object views and their effects, sized by their configurations, so the copies
/// are made a few per frame after drawing instead of all at the first moves of a level.
/// </summary>
public sealed class PoolGameFieldObjectsCommand : Command
{
    public override void Execute()
    {
        foreach (var config in ResourcesCache.GetAllObjects<FieldObjectViewConfig>(ViewConfigsService.Section))
        {
            if (config.Model is { } model)
            {
                ObjectPool.CreateLazyPool(model, config.PoolSize, isRetainOverage: true, isAutoFill: true);
            }

            foreach (var effects in config.FoAdditionalFxs ?? [])
            {
                foreach (var definition in effects.EffectsDefs)
                {
                    if (definition.FxView is { } view)
                    {
                        ObjectPool.CreateLazyPool(view, view.PoolSize, isRetainOverage: true, isAutoFill: true);
                    }
                }
            }
        }

        var collection = ResourcesCache.GetObject<FieldObjectEffectsCollection>(FxFactoryService.FxSection, FxFactoryService.FxCollectionName);
        foreach (var view in collection?.Effects ?? [])
        {
            if (view is not null)
            {
                ObjectPool.CreateLazyPool(view, view.PoolSize, isRetainOverage: true, isAutoFill: true);
            }
        }
    }
}
