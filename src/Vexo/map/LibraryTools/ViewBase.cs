using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace LibraryTools;

/// <summary>The plain view base of the editor's control library: show, hide and two hooks sent as messages.</summary>
public class ViewBase : Component
{
    public const string InitViewMessage = "InitView";
    public const string ResetStateMessage = "ResetState";

    [NotCloned]
    private Transform? _selfTransform;

    /// <summary>The component's transform, taken on first use.</summary>
    public Transform SelfTransform => _selfTransform ??= Transform;

    public RectTransform? LayoutRect => Transform as RectTransform;

    public virtual void InitView()
    {
    }

    public virtual void ResetState()
    {
    }

    /// <summary>Activates the object when it is inactive, then runs <see cref="OnShown"/>.</summary>
    public void Show()
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        OnShown();
    }

    /// <summary>Runs <see cref="OnHiding"/>, then deactivates the object.</summary>
    public void Hide()
    {
        OnHiding();
        SceneObject.SetActive(false);
    }

    public void BroadcastInitViewMessage() => SceneObject.BroadcastMessage(InitViewMessage);

    public void SendInitViewMessage() => SceneObject.SendMessage(InitViewMessage);

    public void SendUpwardsInitViewMessage() => SceneObject.SendMessageUpwards(InitViewMessage);

    public void BroadcaseResetStateMessage() => SceneObject.BroadcastMessage(ResetStateMessage);

    public void SendResetStateMessage() => SceneObject.SendMessage(ResetStateMessage);

    public void SendUpwardsResetStateMessage() => SceneObject.SendMessageUpwards(ResetStateMessage);

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHiding()
    {
    }
}
