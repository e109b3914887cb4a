/*
 * Names the numeric outcomes of a server response; the class is abstract, so it is used through
 * its static fields or as a base that adds codes. The numbers look like HTTP statuses but do not
 * all keep the HTTP meaning: 201 is Created in HTTP and UpdateRecommended here. Being static
 * readonly and not const, they cannot serve as switch case labels.
 */
namespace Tarvisk.Core.Types;

/// <summary>Status codes shared by the game server and the client.</summary>
public abstract class ResponseStatusBase
{
    public static readonly int Processing = 102;
    public static readonly int MaintenancePlanned = 103;
    public static readonly int MaintenanceProcessing = 105;
    public static readonly int Ok = 200;
    public static readonly int UpdateRecommended = 201;
    public static readonly int UpdateRequired = 202;
    public static readonly int CachedInformation = 203;
    public static readonly int NoContent = 204;
    public static readonly int SeeOther = 303;
    public static readonly int BadRequest = 400;
    public static readonly int Unauthorized = 401;
    public static readonly int Forbidden = 403;
    public static readonly int MethodNotAllowed = 405;
    public static readonly int RequestTimeout = 408;
    public static readonly int RequestedHostUnavailable = 434;
    public static readonly int InternalServerError = 500;
    public static readonly int NotImplemented = 501;
    public static readonly int ServiceUnavailable = 503;
    public static readonly int VersionNotSupported = 505;
    public static readonly int TryAgainLater = 513;
}
