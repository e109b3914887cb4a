/*
 * Numbers the sign-in kinds; 2 has no name, so Guest is 3.
 */
namespace Tarvisk.Core.Types;

public enum AuthType
{
    GameCenter = 0,
    GooglePlus = 1,
    Guest = 3,
}
