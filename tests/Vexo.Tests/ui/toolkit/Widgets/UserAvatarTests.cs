/*
 * Checks how UserAvatarLoader fetches a picture by address and how UserAvatarManager stores
 * results for all loaders. Tests create loaders with MakeLoader, set PhotoUrl and step frames
 * until the manager has no download in flight. They then compare the sprite, the loading
 * indicator, the log and the requests the loopback server counted. The manager's state is shared,
 * so it is reset before and after each test.
 */
using System.Numerics;
using TarviskCore.Gui.Components.UserAvatar;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>Loaders with a default picture and a loading indicator, fetching from the loopback picture server.</summary>
public sealed class UserAvatarTests : PictureStage
{
    private readonly Sprite _default = Sprite.FromTexture(Texture.Create(1, 1, Color.White, "default"));
    private readonly SceneObject _spinner;

    public UserAvatarTests()
    {
        UserAvatarManager.Reset();
        _spinner = new SceneObject("spinner");
        // The blueprint itself stays hidden; the tests look at each loader's SpinnerInstance
        // instead.
        _spinner.SetActive(false);
    }

    public override void Dispose()
    {
        UserAvatarManager.Reset();
        base.Dispose();
    }

    private UserAvatarLoader MakeLoader(string name = "avatar", bool active = true)
    {
        var owner = new SceneObject(name, Canvas.Transform);
        // The owner is inactive while the loader gets its default picture and blueprint, so both
        // are in place when it is first activated.
        owner.SetActive(false);
        var loader = owner.AddComponent<UserAvatarLoader>();
        (loader.DefaultImage, loader.SpinnerBlueprint) = (_default, _spinner);
        owner.SetActive(active);
        Host.Step();
        return loader;
    }

    /// <summary>
    /// A loader without an indicator instance counts as not spinning, the same as one whose
    /// instance is hidden.
    /// </summary>
    private static bool Spinning(UserAvatarLoader loader) => loader.SpinnerInstance is { ActiveSelf: true };

    /// <summary>
    /// The count covers all loaders, so this waits for every download and not for one loader's.
    /// </summary>
    private void WaitIdle() => StepUntil(() => UserAvatarManager.DownloadsInFlight == 0, "downloads ended");

    [Fact]
    public void TwoLoadersInOneFrame_StartTwoDownloads_AndBothShowTheFirstResult()
    {
        var first = MakeLoader("first");
        var second = MakeLoader("second");
        var url = Url("/4.png");
        // The first answer comes at once and the second is held back, which fixes which of the two
        // results is stored first.
        Hold("/4.png", fromRequest: 2);
        first.PhotoUrl = url;
        second.PhotoUrl = url;
        Assert.True(Spinning(first) && Spinning(second));

        StepUntil(() => UserAvatarManager.IsLoaded(url), "the first answer stored");
        Release();
        WaitIdle();

        Assert.Equal(2, Requests("/4.png"));
        var stored = UserAvatarManager.GetIcon(url)!;
        // The stored picture is that of request 1, red 40. Request 2 would bring red 80, so its
        // later answer has not replaced the stored one.
        Assert.Equal(RedOf(1), stored.GetPixel(0, 0).ToBytes().R);
        Assert.All([first, second], l => Assert.Same(stored, l.Sprite!.Texture));
        Assert.False(Spinning(first) || Spinning(second));

        var third = MakeLoader("third");
        third.PhotoUrl = url;
        // No frame is stepped here: a stored picture is shown as soon as the address is set,
        // without a third request.
        Assert.Same(stored, third.Sprite!.Texture);
        Assert.Equal(2, Requests("/4.png"));
    }

    [Fact]
    public void AddressGivenWhileInactive_IsFetchedOnEnabling()
    {
        var loader = MakeLoader(active: false);
        loader.PhotoUrl = Url("/2.png");
        Host.Step(3);
        Assert.Equal(0, Requests("/2.png"));

        // The address was kept while the loader was inactive, and enabling alone starts the one
        // request.
        loader.SceneObject.SetActive(true);
        WaitIdle();

        Assert.Equal(1, Requests("/2.png"));
        Assert.Equal(2, loader.Sprite!.Texture.Width);
    }

    [Theory]
    [InlineData("http://host/a.png", true)]
    [InlineData("HTTP://host/a.png", true)]
    [InlineData("ftp://host/http.png", true)]
    [InlineData("ftp://host/a.png", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void IsValidUrl_WantsHttpAnywhere_InAnyCase(string? address, bool valid)
    {
        Assert.Equal(valid, UserAvatarLoader.IsValidUrl(address));
    }

    [Fact]
    public void CapitalScheme_IsFetched_WhileAnAddressWithoutHttpRequestsNothing()
    {
        var loader = MakeLoader();
        loader.PhotoUrl = "ftp://127.0.0.1/picture.png";
        Host.Step(3);
        // An address refused by the check leaves the default picture, with no indicator and no
        // download.
        Assert.Same(_default, loader.Sprite);
        Assert.False(Spinning(loader));
        Assert.Equal(0, UserAvatarManager.DownloadsInFlight);

        // Only the scheme is put in capitals; the path must stay as it is for the server to find
        // the picture.
        loader.PhotoUrl = Url("/3.png").Replace("http://", "HTTP://", StringComparison.Ordinal);
        WaitIdle();

        Assert.Equal(3, loader.Sprite!.Texture.Width);
    }

    [Fact]
    public void FailedAddress_LogsTheError_HidesTheIndicator_AndIsFetchedAgainOnTheNextRequest()
    {
        var loader = MakeLoader();
        var url = Url("/missing.png");
        using var log = new LogCapture();

        loader.PhotoUrl = url;
        WaitIdle();

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal($"Avatar loading failed: {url} Error: HTTP/1.1 404 Not Found", error.Message);
        Assert.Same(_default, loader.Sprite);
        Assert.False(Spinning(loader));
        Assert.False(UserAvatarManager.IsLoaded(url));

        // A failure is not stored, so setting the very same address again sends a second request.
        loader.PhotoUrl = url;
        WaitIdle();
        Assert.Equal(2, Requests("/missing.png"));
    }

    [Theory]
    [InlineData("/text")]
    [InlineData("ftp://host/http.png")]
    public void BadPicture_IsAFailedDownload_AndTheDefaultStays(string path)
    {
        var loader = MakeLoader();
        var url = path.StartsWith('/') ? Url(path) : path;
        using var log = new LogCapture();

        loader.PhotoUrl = url;
        WaitIdle();

        Assert.StartsWith($"Avatar loading failed: {url} Error: ", Assert.Single(log.Entries, e => e.Level == LogLevel.Error).Message);
        Assert.Same(_default, loader.Sprite);
        Assert.False(Spinning(loader));
    }

    [Fact]
    public void NullAddress_ShowsTheDefault_AndLeavesTheIndicator()
    {
        var loader = MakeLoader();
        // The answer is held back so that the download is surely still running when the address
        // becomes null.
        Hold("/2.png");
        loader.PhotoUrl = Url("/2.png");
        Assert.True(Spinning(loader));

        loader.PhotoUrl = null;

        Assert.Same(_default, loader.Sprite);
        // Setting null swaps the picture at once but does not hide the indicator, which still runs
        // for the pending download.
        Assert.True(Spinning(loader));
        // The held answer is let go so that no download is left in flight when the test ends.
        Release();
        WaitIdle();
    }
}
