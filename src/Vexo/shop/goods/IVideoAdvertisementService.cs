namespace Vexo.Shop.Goods;

/// <summary>The one door to rewarded videos: whether one may be offered now, starting the advert network, and
/// showing one. A showing ends in <see cref="Signals.VideoCloseSignal"/> and <see cref="Signals.VideoRewardSignal"/>,
/// or, when none can be shown, in the flow status's failure.</summary>
public interface IVideoAdvertisementService
{
    /// <summary>Whether a rewarded video may be offered now.</summary>
    bool IsCanShow { get; }

    /// <summary>Starts the advert network; once, at the end of start-up.</summary>
    void Initialize();

    /// <summary>Shows a rewarded video; the flow is already marked opened.</summary>
    void Show();
}
