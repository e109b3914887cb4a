/*
 * Stands in for the player service in the social command tests, writing the social, sync and
 * episode calls as text lines in call order. The remaining methods do nothing and leave no trace
 * in the list.
 */
using Tarvisk.Core.Types;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Services;

namespace Vexo.Tests.App.Commands.Social;

/// <summary>Records the social calls; the test raises the synchronisation events itself.</summary>
internal sealed class FakePlayerService : IPlayerService
{
    /// <summary>
    /// No method here dispatches anything, so a command waiting for an outcome goes on only when
    /// the test dispatches it.
    /// </summary>
    public IEventDispatcher Dispatcher { get; set; } = new EventDispatcher();

    public List<string> Calls { get; } = new();

    public void SocialConnect(string socialId) => Calls.Add("SocialConnect " + socialId);

    public void SocialLogout() => Calls.Add("SocialLogout");

    public void Sync() => Calls.Add("Sync");

    public void Initialize()
    {
    }

    public void GetPlayer(string? socialId, string? accountId, int age)
    {
    }

    public void UpdatePlayerEpisode() => Calls.Add("UpdatePlayerEpisode");

    public void SetAge(int age)
    {
    }

    public void SetName(string name)
    {
    }

    public void UseBooster(BoosterType type)
    {
    }

    /// <summary>
    /// The callback is not invoked, so code that waits for it does not continue.
    /// </summary>
    public void UseUnlimitedLive(Action? onComplete)
    {
    }

    public void CompleteTutorial(int id)
    {
    }

    public void UpdateExtraProgress(string promoId)
    {
    }

    public void SetAbGroup(AbTestGroupFlag group, string? testId, Action? onComplete)
    {
    }
}
