namespace Vexo.Player.Social;

/// <summary>
/// A failed social operation: 0 the SDK did not start, 1 login (or the SDK refused a call), 2 the current user, a
/// request dialog or a share, 3 the invitable friends, 4 the friends with the game.
/// </summary>
public delegate void SocialErrorDelegate(int errorId, string? errorMessage);
