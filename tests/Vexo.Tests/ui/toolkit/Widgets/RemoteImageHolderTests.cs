/*
 * Checks when RemoteImageHolder downloads the picture of its address and what it shows after a
 * success, a failure or a change of address. The tests set ImageUrl or Enabled, step frames until
 * Download is null, and then look at the image and at the requests the loopback server received.
 * The side of a served picture follows from its path, so the width shown tells which answer won.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

public sealed class RemoteImageHolderTests : PictureStage
{
    private readonly Sprite _before = Sprite.FromTexture(Texture.Create(1, 1, Color.White, "before"));
    private readonly Image _image;
    private readonly RemoteImageHolder _holder;

    public RemoteImageHolderTests()
    {
        _image = Make<Image>("picture", Vector2.Zero, new Vector2(64, 64));
        _image.Sprite = _before;
        _holder = AddAuthored<RemoteImageHolder>(_image.SceneObject, h => h.Image = _image);
    }

    private int ShownSide => _image.Sprite!.Texture.Width;

    private void WaitIdle() => StepUntil(() => _holder.Download is null, "download ended");

    [Fact]
    public void AddressSetWhileDisabled_DownloadsOnceOnEnabling()
    {
        _holder.Enabled = false;
        _holder.ImageUrl = Url("/2.png");
        // Frames pass while the holder is disabled, to prove that the address alone requests
        // nothing.
        Host.Step(3);
        Assert.Equal(0, Requests("/2.png"));

        _holder.Enabled = true;
        WaitIdle();

        Assert.Equal(1, Requests("/2.png"));
        Assert.Equal(2, ShownSide);
        Assert.Equal(Vector2.Zero, _image.Sprite!.Pivot);
    }

    [Fact]
    public void EveryEnabling_DownloadsAgain()
    {
        _holder.ImageUrl = Url("/2.png");
        WaitIdle();

        _holder.Enabled = false;
        // Both switches fall in one frame and the address is unchanged, yet the picture is
        // requested again.
        _holder.Enabled = true;
        WaitIdle();

        Assert.Equal(2, Requests("/2.png"));
    }

    [Fact]
    public void SecondAddress_WinsOverASlowerFirst()
    {
        Hold("/5.png");
        _holder.ImageUrl = Url("/5.png");
        // The frame lets the first download get under way before the second address replaces it.
        Host.Step();
        _holder.ImageUrl = Url("/3.png");
        // The first answer is still held back here, so Download must already have stopped standing
        // for it.
        WaitIdle();
        Assert.Equal(3, ShownSide);

        Release();
        // The late answer gets ten frames to arrive; it must not replace the newer picture.
        Host.Step(10);

        Assert.Equal(3, ShownSide);
    }

    public static TheoryData<string, string> BadPictures => new()
    {
        { "a missing picture", "/missing.png" },
        { "a body that is not a picture", "/text" },
        { "a body over the size cap", "/huge" },
        { "an address that is not http", "ftp://host/http.png" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void FailedDownload_LogsOneErrorWithTheAddress_AndKeepsThePicture(string what, string path)
    {
        var url = path.StartsWith('/') ? Url(path) : path;
        using var log = new LogCapture();

        _holder.ImageUrl = url;
        WaitIdle();

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        // Only the start is compared, since the reason after "Error: " differs from case to case.
        Assert.StartsWith(RemoteImageHolder.LoadingFailed + url + " Error: ", error.Message);
        Assert.True(ReferenceEquals(_before, _image.Sprite), what);
    }
}
