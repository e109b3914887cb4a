/*
 * Names the two graph request verbs; Get is the default value.
 */
namespace Vexo.Player.Social.Sdk;

public enum SocialHttpMethod
{
    Get = 0,
    Post = 1,
}
