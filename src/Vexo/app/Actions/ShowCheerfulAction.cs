using Vexo.Board.View.Cheers;
using Vexo.Core.Actions;

namespace Vexo.App.Actions;

/// <summary>A queue step that plays the game screen's cheer text and completes when its animation ends; it never fails.</summary>
public sealed class ShowCheerfulAction : BaseAction
{
    private readonly ICheerfulComponent _component;
    private readonly string _textKey;
    private readonly bool _isLevelComplete;

    public ShowCheerfulAction(ICheerfulComponent component, string textKey, bool isLevelComplete)
    {
        _component = component ?? throw new ArgumentNullException(nameof(component));
        _textKey = textKey;
        _isLevelComplete = isLevelComplete;
    }

    public override void Execute() => _component.Play(_textKey, _isLevelComplete, Complete);
}
