/*
 * Puts an age question on a screen with two buttons and passes the chosen age to the player
 * service. Build creates the buttons and stores them on the view, Start ties each to Answer with
 * its constant, and Answer hands over the age and closes the view.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Player.Services;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the age check screen: "13 or older" stores the age 18, "Under 13" the age 12, and the screen
/// closes. Its owner replaces it.</summary>
public sealed class AgeVerificationView : ViewBase
{
    public const int AdultAge = 18;
    public const int ChildAge = 12;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    public Engine.Ui.Button? AdultButton { get; set; }

    public Engine.Ui.Button? ChildButton { get; set; }

    protected override void Start()
    {
        base.Start();
        AdultButton?.OnClick.AddListener(() => Answer(AdultAge));
        ChildButton?.OnClick.AddListener(() => Answer(ChildAge));
    }

    private void Answer(int age)
    {
        // Once the view is being removed a further press is ignored, so it neither stores another
        // age nor closes the view again.
        if (IsRemoving)
        {
            return;
        }

        PlayerService.SetAge(age);
        CloseView();
    }

    internal static SceneObject Build()
    {
        var root = StandInViews.ScreenRoot<AgeVerificationView>(ViewNames.AgeVerificationView, StandInViews.AgeColor, "age_question", out var view);
        view.AdultButton = StandInLayout.Button(root, "Adult", "age_13_or_older", new Vector2(0, -40), StandInLayout.ButtonColor);
        view.ChildButton = StandInLayout.Button(root, "Child", "age_under_13", new Vector2(0, -130), StandInLayout.ButtonColor);
        return root.SceneObject;
    }
}
