/*
 * Numbers gift origins; FortuneWheel is 3 here but 2 in ItemType.
 */
namespace Vexo.Net.Messages;

public enum GiftType
{
    Invitation = 1,
    SocialConnect = 2,
    FortuneWheel = 3,
    FortuneWheelJackpot = 4,
    Custom = 5,
    GoogleRegistration = 6,
    FBLike = 7,
}
