/*
 * Checks the stack of friend photos on the map: how it fans out and folds, whom it names, and how
 * its arrow and place follow the display mode. Init fills the marker, taps go through the camera
 * as screen points, and stepping the stage's host moves the animation. Heights and Stage are then
 * read back as the visible result. Some tests call OnButtonClick directly where aiming does not
 * matter.
 */
using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Map.Camera;
using Vexo.Player.Models;

namespace Vexo.Tests.Map;

/// <summary>The friends marker of the map content at the origin, facing the camera, tapped through it.</summary>
public sealed class FriendOnMapViewTests : IDisposable
{
    private readonly MapStage _stage = new();
    private readonly FriendOnMapView _marker;

    /// <summary>
    /// The camera has to face the marker before any tap, since TapPhoto turns a photo's world
    /// position into a screen point.
    /// </summary>
    public FriendOnMapViewTests()
    {
        _marker = _stage.Factory.CreateGuiComponent<FriendOnMapView>(new SceneObject("Levels").Transform)!;
        _stage.LookAt(new Vector3(0f, 1f, 0f), 9f);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Makes friends named Friend0, Friend1 and so on, with photo addresses to match, so a test can
    /// tell which ones were kept and in what order. At most max of them get a photo.
    /// </summary>
    private void Init(int friends, int max = 3, DisplayMode mode = DisplayMode.LevelShown) =>
        _marker.Init(Enumerable.Range(0, friends).Select(static i => (ISocialUserVo?)new SocialFriend("Friend" + i, "photo:Friend" + i)).ToList(), mode, max, 44.927f,
            0.0075f, 1f, new Vector3(0f, 0.2f, 0.104f), new Vector3(-1.1f, 0.4f, 0.104f));

    /// <summary>
    /// Worked out afresh at each read, in photo order. Rounding to three places hides float noise,
    /// so the tests can compare exactly.
    /// </summary>
    private float[] Heights => _marker.AvatarImages.Select(static a => MathF.Round(a.Transform.LocalPosition.Y, 3)).ToArray();

    private void TapPhoto(int index) =>
        _stage.Click(_stage.ScreenOf(_marker.AvatarImages[index].Transform.Position));

    [Fact]
    public void FiveFriends_AtMostThree_StackAt0_15_30_AndFanOutTo0_125_250()
    {
        Init(5);
        _stage.Host.Step();
        // Taken before the tap, because a later read would see the opened stack.
        var folded = Heights;

        TapPhoto(0);
        _stage.Wait(0.4f);

        Assert.Equal([0f, 15f, 30f], folded);
        Assert.Equal([0f, 125f, 250f], Heights);
        Assert.Equal(OpeningStage.Opened, _marker.Stage);
        Assert.Equal(["photo:Friend0", "photo:Friend1", "photo:Friend2"], _marker.AvatarImages.Select(static a => a.PhotoUrl));
        // The tap that opens the stack names nobody, even though it hit a photo.
        Assert.Equal(string.Empty, _marker.NameText!.Text);
    }

    [Fact]
    public void AReleaseElsewhere_FoldsAnOpenStack_AndATapOnItNamesTheTappedFriend()
    {
        Init(3);
        _stage.Host.Step();
        TapPhoto(0);
        _stage.Wait(0.4f);

        TapPhoto(2);
        // Stored before the click elsewhere, which folds the stack and clears the name. The label
        // sits at the tapped photo's height, 2 x 125 = 250.
        var named = (_marker.NameText!.Text, _marker.NameText.Transform.LocalPosition.Y, _marker.Stage);
        _stage.Click(new Vector2(20f, 20f));
        _stage.Wait(0.4f);

        Assert.Equal(("Friend2", 250f, OpeningStage.Opened), named);
        Assert.Equal(OpeningStage.Closed, _marker.Stage);
        Assert.Equal([0f, 15f, 30f], Heights);
        Assert.Equal(string.Empty, _marker.NameText.Text);
    }

    /// <summary>
    /// One photo has nothing to fan out, so the first tap can name its friend at once.
    /// </summary>
    [Fact]
    public void ASinglePhoto_NamesItsFriendOnTheFirstTap()
    {
        Init(1);
        _stage.Host.Step();

        TapPhoto(0);

        Assert.Equal("Friend0", _marker.NameText!.Text);
    }

    [Fact]
    public void AReleaseWhileOpening_FoldsTheStackOnceItHasOpened()
    {
        Init(3);
        _marker.OnButtonClick(0);
        _stage.Host.Step();

        // The click lands off the marker while the stack is still opening, so the fold has to wait
        // its turn.
        _stage.Click(new Vector2(20f, 20f));
        var stages = new List<OpeningStage> { _marker.Stage };
        var highest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            _stage.Host.Step();
            // Follows the third photo to show that the stack reaches its full 250 before folding,
            // and does not turn back halfway.
            highest = MathF.Max(highest, Heights[2]);
            if (stages[^1] != _marker.Stage)
            {
                stages.Add(_marker.Stage);
            }
        }

        // Opened lasts no frame: the pending fold starts in the very frame the opening ends.
        Assert.Equal([OpeningStage.InProgress, OpeningStage.Closed], stages);
        Assert.Equal(250f, highest);
        Assert.Equal([0f, 15f, 30f], Heights);
    }

    [Fact]
    public void WhenTheGameIsPaused_TheStackStillOpens()
    {
        Init(4, max: 10);
        // With a time scale of zero, an animation on game time would stand still. The four photos
        // still reach index x 125, up to 375.
        _stage.Host.World.Time.TimeScale = 0f;

        _marker.OnButtonClick(0);
        _stage.Wait(0.5f);

        Assert.Equal(OpeningStage.Opened, _marker.Stage);
        Assert.Equal([0f, 125f, 250f, 375f], Heights);
    }

    [Fact]
    public void InitAgain_WithFewerFriendsDropsPhotosFromTheEnd_WithMoreAddsAfterTheKeptOnes()
    {
        Init(4, max: 10);
        var kept = _marker.AvatarImages.ToArray();

        Init(2, max: 10);
        var fewer = _marker.AvatarImages.ToArray();
        Init(5, max: 10);

        Assert.Equal(kept[..2], fewer);
        Assert.Equal(kept[..2], _marker.AvatarImages.Take(2));
        Assert.Equal(5, _marker.AvatarImages.Count);
        // The heights are read without a frame passing. Only the first three photos are spread by
        // 15; the fourth and fifth lie at 0.
        Assert.Equal([0f, 15f, 30f, 0f, 0f], Heights);
    }

    /// <summary>
    /// With the level shown, the sign of the direction turns the arrow to 0 or 180 degrees and the
    /// last vector gives the place. With the level hidden, the angle is 90 and the vector before it
    /// is used.
    /// </summary>
    [Theory]
    [InlineData(DisplayMode.LevelShown, 1f, 0f)]
    [InlineData(DisplayMode.LevelShown, -1f, 180f)]
    [InlineData(DisplayMode.LevelHidden, 1f, 90f)]
    public void TheArrow_PointsAtTheLevelOrDown(DisplayMode mode, float direction, float angle)
    {
        _marker.Init([new SocialFriend("A")], mode, 3, 44.927f, 0.0075f, direction, Vector3.Zero, Vector3.One);

        Assert.Equal(angle, _marker.ArrowTransform!.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(mode == DisplayMode.LevelShown ? Vector3.One : Vector3.Zero, _marker.Transform.LocalPosition);
    }
}
