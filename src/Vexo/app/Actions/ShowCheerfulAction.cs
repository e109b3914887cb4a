using Vexo.Board.View.Cheers;
using Vexo.Core.Actions;

namespace Vexo.App.Actions;

/// <summary>A queue step that plays a cheer over the field and completes when its animation ends; without a cheer
/// component it completes at once.</summary>
public sealed class ShowCheerfulAction : BaseAction
{
    private readonly ICheerfulComponent? _cheerful;
    private readonly string _key;
    private readonly bool _isLevelComplete;
    private bool _isDestroyed;

    public ShowCheerfulAction(ICheerfulComponent? cheerful, string key, bool isLevelComplete)
    {
        _cheerful = cheerful;
        _key = key ?? throw new ArgumentNullException(nameof(key));
        _isLevelComplete = isLevelComplete;
    }

    public override void Execute()
    {
        if (_cheerful is null)
        {
            Complete();
            return;
        }

        _cheerful.Play(_key, _isLevelComplete, OnPlayed);
    }

    public override void Destroy()
    {
        _isDestroyed = true;
        base.Destroy();
    }

    private void OnPlayed()
    {
        if (!_isDestroyed)
        {
            Complete();
        }
    }
}
