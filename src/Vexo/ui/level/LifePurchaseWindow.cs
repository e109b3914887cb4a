/*
 * Decides which offers the out-of-lives window shows. StateFor turns age, lives and video
 * availability into a state, the State setter announces it through StateChanged, and a listener is
 * expected to call LayoutButtons, which reads the stored state. Enabling is separate:
 * OnIsEnabledChanged makes the buttons clickable or not without changing which are visible.
 */
using Vexo.Engine.Animation;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The out-of-lives window: what it offers depends on the player's age, lives and whether a video can be
/// shown (<see cref="States"/>).</summary>
public sealed class LifePurchaseWindow : WindowBase
{
    /// <summary>
    /// StateFor computes these numbers, so they must not be reordered: an adult starts at 1, no
    /// video adds 1 and zero lives add 2. Three lives with a video give 1 + 0 + 0 = 1; no lives and
    /// no video give 1 + 1 + 2 = 4. A child is 0 whatever the rest.
    /// </summary>
    public enum States
    {
        Child = 0,
        AdultLivesMoreThenZeroVideoAvailable = 1,
        AdultLivesMoreThenZeroVideoUnvailable = 2,
        AdultLivesZeroVideoAvailable = 3,
        AdultLivesZeroVideoUnvailable = 4,
    }

    private States _state;

    public LocaleLabel? Title { get; set; }

    public LabelButton? AskFriendsButton { get; set; }

    public LabelButton? FreeLifeButton { get; set; }

    public LabelButton? BuyButton { get; set; }

    public ActivateButton? UnlimitedActivateButton { get; set; }

    public SceneObject? IncreaseLivesPanel { get; set; }

    public LabelButton? IncreaseBuyButton { get; set; }

    public LocaleLabel? IncreaseBuyText { get; set; }

    public SceneObject? UnlimitedOnHeartImage { get; set; }

    public Animator? Animator { get; set; }

    public Signal StateChanged { get; } = new();

    public States State
    {
        get => _state;
        set
        {
            // Stored before the dispatch because listeners read it. There is no equality check, so
            // setting the same state again refreshes the layout, for instance after the stored
            // amount changed.
            _state = value;
            StateChanged.Dispatch();
        }
    }

    /// <summary>The state for the player's age, lives and video.</summary>
    public static States StateFor(bool isAdult, int lives, bool canShowVideo) =>
        !isAdult ? States.Child : (States)(1 + (canShowVideo ? 0 : 1) + (lives == 0 ? 2 : 0));

    /// <summary>The button that buys the lives: the stored unlimited item when there is one, else the refill.</summary>
    public LabelButton? PurchaseButton => UnlimitedActivateButton is { Amount: >= 1 } ? UnlimitedActivateButton : BuyButton;

    /// <summary>Shows the buttons of the current state, in the order they are shown.</summary>
    public void LayoutButtons()
    {
        // Hiding all four first clears what the previous state showed; the cases below only switch
        // buttons on.
        foreach (var button in new LabelButton?[] { AskFriendsButton, BuyButton, FreeLifeButton, UnlimitedActivateButton })
        {
            button?.SceneObject.SetActive(false);
        }

        // The title for a player who still has lives, or a child; the two zero-lives cases replace
        // it.
        Title?.SetTextByKey("life_purchase_not_all_title");
        UnlimitedOnHeartImage?.SetActive(UnlimitedActivateButton is { Amount: > 0 });
        switch (_state)
        {
            case States.Child:
                // A child is offered neither friends nor video, only the purchase.
                Show(PurchaseButton);
                break;
            case States.AdultLivesMoreThenZeroVideoAvailable:
                Show(FreeLifeButton);
                Show(AskFriendsButton);
                break;
            case States.AdultLivesMoreThenZeroVideoUnvailable:
                Show(AskFriendsButton);
                break;
            case States.AdultLivesZeroVideoAvailable:
                Show(FreeLifeButton);
                Show(PurchaseButton);
                Title?.SetTextByKey("life_purchase_all_title");
                break;
            case States.AdultLivesZeroVideoUnvailable:
                // Asking friends takes the place the video has in the case above.
                Show(AskFriendsButton);
                Show(PurchaseButton);
                Title?.SetTextByKey("life_purchase_all_title");
                break;
        }
    }

    public override void OnIsEnabledChanged()
    {
        base.OnIsEnabledChanged();
        if (CloseButton is not null)
        {
            CloseButton.Interactable = IsEnabled;
        }

        // Includes the thirty-day button, which LayoutButtons leaves alone, so a running request
        // blocks it too.
        foreach (var button in new LabelButton?[] { AskFriendsButton, BuyButton, FreeLifeButton, UnlimitedActivateButton, IncreaseBuyButton })
        {
            // Skips a missing label button as well as one whose inner button is not set.
            if (button?.Button is not null)
            {
                button.Interactable = IsEnabled;
            }
        }
    }

    private static void Show(LabelButton? button)
    {
        if (button is null)
        {
            return;
        }

        button.SceneObject.SetActive(true);
        // Moving each shown button to the end makes the order of the Show calls the order among
        // the siblings.
        button.Transform.SetAsLastSibling();
    }
}
