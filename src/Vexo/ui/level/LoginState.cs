/*
 * Offers a login button whose action is attached by Init and detached when the state exits.
 */
using Vexo.Engine.Ui;

namespace Vexo.Ui.Level;

/// <summary>The player is not connected to the social network: a login button.</summary>
public sealed class LoginState : BaseState
{
    private Action? _onLogin;

    public Button? LoginButton { get; set; }

    public void Init(Action onLogin)
    {
        // Detaching first means a repeated Init replaces the earlier action; otherwise one click
        // would run both.
        Unhook();
        _onLogin = onLogin;
        LoginButton?.OnClick.AddListener(onLogin);
    }

    public override void Exit()
    {
        Unhook();
        base.Exit();
    }

    private void Unhook()
    {
        if (_onLogin is not null)
        {
            LoginButton?.OnClick.RemoveListener(_onLogin);
            // Cleared so that a second Unhook does nothing.
            _onLogin = null;
        }
    }
}
