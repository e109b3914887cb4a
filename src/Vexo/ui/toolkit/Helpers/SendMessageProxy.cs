using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Passes a finished-message on to another object, such as an animation event's end to the object that
/// waits for it.</summary>
public sealed class SendMessageProxy : Component
{
    public const string DefaultMethodName = "OnFinished";

    public SceneObject? Receiver { get; set; }

    public string MethodName { get; set; } = DefaultMethodName;

    /// <summary>Sends <see cref="MethodName"/> to every component of <see cref="Receiver"/> that has it.</summary>
    public void OnFinished()
    {
        if (Receiver is { IsDestroyed: false } receiver)
        {
            receiver.SendMessage(MethodName);
        }
    }
}
