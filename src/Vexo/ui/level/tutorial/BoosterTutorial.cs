using Vexo.Core;
using Vexo.App.Names;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Core.App;
using TarviskCore.Gui.Components.List;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>The tutorial of a booster the level unlocks: the hole over its bar cell, whose button is lifted, and the
/// text of that booster. Its overlay opens at once.</summary>
public sealed class BoosterTutorial : ITutorial
{
    public const string TextKeyPrefix = "character_quenna_free_";

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    public TutorialEnum TutorialId => TutorialEnum.Boosters;

    /// <summary>The arguments: the booster's bar cell and the booster type's name in lower case.</summary>
    public void Execute(object?[] tutorialArgs)
    {
        if (tutorialArgs is not [StaticListCell { Button: { } button } cell, string name, ..])
        {
            return;
        }

        var target = cell.Transform.CanvasScreenPoint(cell.Transform.Position);
        ViewManager.SetView(ViewNames.GetTutorialName((int)TutorialId), new TutorialArgs
        {
            Target = target,
            HitButton = button,
            TextKey = TextKeyPrefix + name,
        });
    }
}
