using System.Collections;
using Vexo.Core;
using Vexo.Engine.Networking;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Shows a picture downloaded from <see cref="ImageUrl"/> in an image, downloading it again each time the component
/// is enabled or given a new address while enabled; a newer download replaces one under way. The image keeps its
/// sprite until a download succeeds; a failed one is logged with its address. Nothing is cached.
/// </summary>
public sealed class RemoteImageHolder : Component
{
    public const string LoadingFailed = "Remote image loading failed: ";

    private string _imageUrl = string.Empty;
    private WebRequest? _www;
    private Routine? _routine;

    public Image? Image { get; set; }

    /// <summary>The picture's address; a new one is loaded at once while the component is enabled.</summary>
    public string ImageUrl
    {
        get => _imageUrl;
        set
        {
            _imageUrl = value ?? string.Empty;
            if (IsActiveAndEnabled)
            {
                LoadImage();
            }
        }
    }

    /// <summary>The download under way, or null.</summary>
    public WebRequest? Download => _www;

    /// <summary>Abandons a download under way (its result is dropped) and starts one for the current address; a
    /// disabled component loads when it is enabled.</summary>
    public void LoadImage()
    {
        Abandon();
        if (IsActiveAndEnabled)
        {
            _routine = StartRoutine(GetImage());
        }
    }

    protected override void OnEnable()
    {
        if (_imageUrl.Length > 0)
        {
            LoadImage();
        }
    }

    // The routine stops with the component; the transfer must not run on unheard.
    protected override void OnDisable() => Abandon();

    protected override void OnDestroy() => Abandon();

    private IEnumerator GetImage()
    {
        var url = _imageUrl;
        var www = WebRequest.GetTexture(url);
        _www = www;
        yield return www.Send();

        if (www.Texture is { } texture)
        {
            if (Image is { IsDestroyed: false } image)
            {
                image.Sprite = DownloadedPicture.ToSprite(texture);
            }
        }
        else
        {
            Log.Error(LoadingFailed + url + " Error: " + (www.Error ?? "no picture"));
        }

        _www = null;
        _routine = null;
        www.Dispose();
    }

    private void Abandon()
    {
        StopRoutine(_routine);
        _routine = null;
        _www?.Dispose();
        _www = null;
    }
}
