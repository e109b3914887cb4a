using System.ComponentModel;

namespace Tarvisk.NetworkClient;

/// <summary>Statuses the server puts in the "r" header.</summary>
public static class ServerStatusCodes
{
    [Description("Success")]
    public const int Success = 200;

    [Description("Maintenance mode enabled")]
    public const int MaintenanceMode = 105;

    [Description("Recommended update")]
    public const int RecommendedUpdate = 532;

    [Description("Required update")]
    public const int RequiredUpdate = 533;

    [Description("Login required")]
    public const int LoginRequired = 534;
}
