using Vexo.Engine.Ioc;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Level;

/// <summary>How the player's friends scored on one level, inside the level start and win windows, in one of five
/// states. Its host sets <see cref="LevelId"/> after placing it; the widget registers (and its mediator reads the
/// level) when it starts.</summary>
public sealed class Leaderboard : View
{
    public int LevelId { get; set; }

    public LoadingState? LoadingState { get; set; }

    public OnlyMeState? OnlyMeState { get; set; }

    public ConnectedToSocialState? ConnectedToSocialState { get; set; }

    public LoginState? NotConnectedToSocialState { get; set; }

    public NoInternetState? NoInternetState { get; set; }

    /// <summary>The social-connect reward, shown by the login button.</summary>
    public Label? BonusCount { get; set; }

    /// <summary>The size the name labels draw at; the names' glyphs are prepared at it once the rows arrive.</summary>
    public float NameFieldFontSize { get; set; } = 24f;

    protected override bool AutoRegisterWithContext => false;

    // Registering here, not at creation, lets the host set the level first.
    protected override void Start() => RegisterWithContext();
}
