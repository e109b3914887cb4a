/*
 * Start subscribes to the add and all-removed signals of both layers, and their handlers switch
 * the shared Pauser.IsPaused flag. OnDestroy drops the subscriptions and clears the flag.
 */
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Meta.Components;

/// <summary>Holds the game's time still from the first window opened on its two layers until both are empty again;
/// destroying it always lets time run.</summary>
public sealed class AnimationPauser : Component
{
    [NotCloned]
    private bool _isListening;

    public ViewLayer? WindowLayer { get; set; }

    public ViewLayer? TopWindowLayer { get; set; }

    protected override void Start()
    {
        foreach (var layer in Layers())
        {
            layer.OnAddViewSignal.AddListener(OnViewAdded);
            layer.OnAllViewRemovedSignal.AddListener(OnAllViewsRemoved);
        }

        _isListening = true;
    }

    protected override void OnDestroy()
    {
        // Without a completed Start there are no listeners to remove, and the pause flag is left
        // as it is.
        if (!_isListening)
        {
            return;
        }

        foreach (var layer in Layers())
        {
            layer.OnAddViewSignal.RemoveListener(OnViewAdded);
            layer.OnAllViewRemovedSignal.RemoveListener(OnAllViewsRemoved);
        }

        _isListening = false;
        if (World.Current is not null)
        {
            Pauser.IsPaused = false;
        }
    }

    /// <summary>
    /// Missing or destroyed layers are skipped, so either one may be unset.
    /// </summary>
    private IEnumerable<ViewLayer> Layers()
    {
        if (WindowLayer is { IsDestroyed: false } windows)
        {
            yield return windows;
        }

        if (TopWindowLayer is { IsDestroyed: false } top)
        {
            yield return top;
        }
    }

    private static void OnViewAdded() => Pauser.IsPaused = true;

    private void OnAllViewsRemoved()
    {
        // One layer emptying is not enough: if a top window closes over an open window, time stays
        // paused.
        if (WindowLayer?.Current is null && TopWindowLayer?.Current is null)
        {
            Pauser.IsPaused = false;
        }
    }
}
