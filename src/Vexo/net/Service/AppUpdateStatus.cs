namespace Vexo.Net.Service;

/// <summary>What the server says of the installed version.</summary>
public enum AppUpdateStatus
{
    Normal = 0,
    Recommnded = 1,
    Required = 2,
}

/// <summary>The game settings the server's application-update push writes; the forced-update window reads them.</summary>
public interface IGameSettingsModel
{
    string? AppUpdateUrl { get; set; }

    AppUpdateStatus AppUpdateStatus { get; set; }
}
