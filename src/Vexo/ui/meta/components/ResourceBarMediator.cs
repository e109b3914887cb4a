using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Ui.Meta.Components;

/// <summary>Binds each bar of its <see cref="ResourcesBar"/> that is active at registration to the player's value;
/// the bars unbind themselves when destroyed.</summary>
public sealed class ResourceBarMediator : Mediator
{
    [Inject]
    public ResourcesBar View { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    public override void OnRegister()
    {
        var player = PlayerModel.Player;
        if (View.LifeBar is { SceneObject.ActiveInHierarchy: true } lifeBar)
        {
            lifeBar.Init(player);
        }

        if (View.GoldBar is { SceneObject.ActiveInHierarchy: true } goldBar)
        {
            goldBar.Init(player.GoldAmountField);
        }

        if (View.DiamondsBar is { SceneObject.ActiveInHierarchy: true } diamondsBar)
        {
            diamondsBar.Init(player.BrilliantAmountField);
        }
    }
}
