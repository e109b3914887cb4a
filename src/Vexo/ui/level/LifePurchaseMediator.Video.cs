/*
 * Offers a free life for a video. A click disables the window and shows the video; the grant adds
 * the life, refreshes the offered buttons and closes the window if lives are full.
 */
namespace Vexo.Ui.Level;

public sealed partial class LifePurchaseMediator
{
    private void OnFreeLifeClick()
    {
        View.IsEnabled = false;
        // Created on the first click and reused by later ones, until OnRemove disposes it.
        _video ??= new FreeLifeVideo(VideoAdvertisementModel.FlowStatus, View.Animator, OnFreeLifeGranted, () => View.IsEnabled = true);
        // Removing first keeps one subscription when the button is clicked again before the change
        // arrives.
        VideoAdvertisementModel.IsCanShowChanged -= _onCanShowChanged;
        VideoAdvertisementModel.IsCanShowChanged += _onCanShowChanged;
        _video.Show(VideoShowSignal);
    }

    private void OnFreeLifeGranted()
    {
        GoodsService.AddFreeLife();
        View.IsEnabled = true;
        UpdateState();
        CloseIfLivesFull();
    }

    // The cool-down that follows a showing changes what the window offers.
    private void OnCanShowChanged()
    {
        VideoAdvertisementModel.IsCanShowChanged -= _onCanShowChanged;
        UpdateState();
        CloseIfLivesFull();
    }

    private void CloseIfLivesFull()
    {
        if (PlayerModel.IsLivesFull)
        {
            CloseWithCheck();
        }
    }
}
