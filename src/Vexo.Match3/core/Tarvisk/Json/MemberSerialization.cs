/*
 * Modes that JsonObjectAttribute carries; OptOut is zero and so the default.
 */
namespace Tarvisk.Core.Json;

public enum MemberSerialization
{
    OptOut = 0,
    OptIn = 1,
    Fields = 2,
}
