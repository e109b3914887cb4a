/*
 * Login states that ClientInfoModel stores as an int, starting from NonAuthenticated.
 */
namespace Tarvisk.NetworkClient;

public enum ClientStatus
{
    NonAuthenticated = 0,
    NonAuthorized = 1,
    Logged = 2,
    MaintenanceMode = 3,
}
