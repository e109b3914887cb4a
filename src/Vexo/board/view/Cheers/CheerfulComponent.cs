using Vexo.Core.ObjectPools;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Cheers;

/// <summary>
/// The level screen's component that shows cheerful messages over the board. It keeps only the callback of the
/// message started last: the first message to end calls it.
/// </summary>
public class CheerfulComponent : Component, ICheerfulComponent
{
    /// <summary>The callback of the message last started; called once when a message ends.</summary>
    public Action? CheerfulFinished { get; set; }

    /// <summary>The field view's node, set by the field view.</summary>
    public Transform? MatchFieldView { get; set; }

    public CheerfulMessage? CheerfulBlueprint { get; set; }

    public CheerfulMessage? CheerfulLevelCompleteBlueprint { get; set; }

    public List<CheerfulMessage>? ActiveCheerfuls { get; protected set; }

    void ICheerfulComponent.Play(string key, bool isLevelComplete, Action? callback) => Play(key, isLevelComplete, callback);

    public virtual void Init()
    {
    }

    public virtual void Play(string key, bool isLevelComplete, Action? callback)
    {
    }

    /// <summary>A message ended: the pending callback runs once and the message goes back to its pool.</summary>
    public virtual void OnCheerfulFinished(CheerfulMessage message)
    {
        var finished = CheerfulFinished;
        CheerfulFinished = null;
        finished?.Invoke();
        ActiveCheerfuls?.Remove(message);
        ObjectPool.Recycle(message);
    }
}
