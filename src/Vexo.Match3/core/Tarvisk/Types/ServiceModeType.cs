/*
 * Service modes numbered from 1, so a default 0 is neither mode.
 */
namespace Tarvisk.Core.Types;

public enum ServiceModeType : byte
{
    Normal = 1,
    Maintenance = 2,
}
