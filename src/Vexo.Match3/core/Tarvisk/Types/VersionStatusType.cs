/*
 * Update verdicts in rising urgency, with the default 0 meaning up to date.
 */
namespace Tarvisk.Core.Types;

public enum VersionStatusType
{
    UpToDate = 0,
    RecommendedUpdate = 1,
    RequiredUpdate = 2,
}
