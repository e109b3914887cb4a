/*
 * Tells which progress a social connection led to; unset means CurrentProgress.
 */
namespace Vexo.Net.Messages;

public enum SocialConnectedToType
{
    CurrentProgress = 0,
    AnotherProgress = 1,
}
