using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Core.App;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>Opens a tutorial's overlay, with its boxed id as options, unless the player has done it.</summary>
public sealed class ShowTutorialCommand : Command
{
    [Inject]
    public TutorialEnum Id { get; set; }

    [Inject]
    public TutorialFactory TutorialFactory { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    public override void Execute()
    {
        if (!TutorialFactory.IsTutorialDone(Id))
        {
            ViewManager.SetView(ViewNames.GetTutorialName((int)Id), Id);
        }
    }
}
