using Vexo.Engine.Scene;
using Vexo.Player.Social;

namespace Vexo.Ui.Toolkit;

/// <summary>Tells the social-network wrapper, once there is one, that the application has come back from a pause.</summary>
public sealed class SocialApplication : Component
{
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && SocialWrapper.IsInitialized)
        {
            SocialWrapper.GetInstance().PauseApp();
        }
    }
}
