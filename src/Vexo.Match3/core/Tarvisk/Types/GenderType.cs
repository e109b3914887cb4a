/*
 * Gender codes in which a default-initialised field (0) reads as Unknown.
 */
namespace Tarvisk.Core.Types;

public enum GenderType
{
    Unknown = 0,
    Female = 1,
    Male = 2,
}
