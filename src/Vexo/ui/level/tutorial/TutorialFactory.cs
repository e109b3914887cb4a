using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>Starts scripted tutorials the player has not done yet.</summary>
public sealed class TutorialFactory
{
    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    /// <summary>Makes and starts a T unless its tutorial is done; true when it started. It does not mark it done.</summary>
    public bool Create<T>(object?[] tutorialArgs) where T : ITutorial, new()
    {
        var tutorial = new T();
        if (IsTutorialDone(tutorial.TutorialId))
        {
            return false;
        }

        InjectionBinder.Injector.Inject(tutorial);
        tutorial.Execute(tutorialArgs);
        return true;
    }

    public bool IsTutorialDone(TutorialEnum id) => PlayerModel.IsTutorialDone((int)id);
}
