namespace Vexo.App.Names;

/// <summary>The states of the connect and connect-reward windows.</summary>
public enum SocialConnectWindowEnum
{
    Connect = 0,
    ConnectNeed = 1,
    ConnectSuccess = 2,
    ConnectFailed = 3,
    ConnectCancel = 4,
}
