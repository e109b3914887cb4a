using Vexo.Engine.Scene;

namespace Vexo.Ui.Level;

/// <summary>One of the leaderboard's mutually exclusive states: its object is shown only while it is current.</summary>
public abstract class BaseState : Component
{
    public void Enter() => SceneObject.SetActive(true);

    public virtual void Exit() => SceneObject.SetActive(false);
}
