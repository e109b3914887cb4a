/*
 * Hands the level session to the scores panel when the window registers, and closes the window on
 * Claim.
 */
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>Fills the reward panel from the level session; Claim closes the window.</summary>
public sealed class LevelWinRewardMediator : Mediator
{
    private readonly Action _onClaim;

    /// <summary>
    /// View is not injected yet while the constructor runs; the lambda reads it only when Claim is
    /// clicked.
    /// </summary>
    public LevelWinRewardMediator() => _onClaim = () => View.CloseView();

    [Inject]
    public LevelWinRewardWindow View { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    public override void OnRegister()
    {
        View.WinScoresPanel?.Init(LevelSessionModel);
        View.ClaimButton?.OnClick.AddListener(_onClaim);
    }

    public override void OnRemove() => View.ClaimButton?.OnClick.RemoveListener(_onClaim);
}
