/*
 * Simulates rewarded videos without an advert network: Show only starts a timeout, and when it
 * elapses OnShown dispatches the close signal followed by the reward signal.
 */
using Vexo.Core.Timing;
using Vexo.Engine.Ioc;
using Vexo.Signals;

namespace Vexo.Shop.Goods;

/// <summary>Inside the editor every video can be shown and pays out after a second.</summary>
public sealed class EditorVideoAdService : IVideoAdvertisementService
{
    public const float ShowSeconds = 1f;

    private readonly Action _onShown;

    public EditorVideoAdService() => _onShown = OnShown;

    [Inject]
    public VideoCloseSignal VideoCloseSignal { get; set; } = null!;

    [Inject]
    public VideoRewardSignal VideoRewardSignal { get; set; } = null!;

    public bool IsCanShow => true;

    public void Initialize()
    {
    }

    public void Show() => TimeoutUtils.AddTimeout(_onShown, ShowSeconds);

    private void OnShown()
    {
        // Close goes out before reward, the same order in which
        // SupersonicVideoAdvertisementService.OnShowingClosed reports a finished showing.
        VideoCloseSignal.Dispatch();
        VideoRewardSignal.Dispatch();
    }
}
