using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace TarviskCore.Gui.Components.UserAvatar;

/// <summary>
/// A profile picture: given an address (<see cref="PhotoUrl"/>) it shows the default picture, a loading indicator
/// while the picture is fetched through <see cref="UserAvatarManager"/>, then the picture. Only addresses that
/// contain "http" (in any case) are fetched; one given while the loader is inactive is fetched when it is enabled.
/// </summary>
public class UserAvatarLoader : Image
{
    private readonly Action<string> _onLoaded;
    private bool _needToLoad;
    private SceneObject? _spinnerInstance;
    private string? _photoUrl;

    public UserAvatarLoader() => _onLoaded = OnLoaded;

    /// <summary>Shown while there is no photo; optional.</summary>
    public Sprite? DefaultImage { get; set; }

    /// <summary>The loading indicator to copy under the loader; optional.</summary>
    public SceneObject? SpinnerBlueprint { get; set; }

    /// <summary>The loader's copy of the indicator, once made.</summary>
    public SceneObject? SpinnerInstance => _spinnerInstance;

    /// <summary>The address shown or requested. Setting it (also to the same address) fetches the picture; null
    /// shows the default picture; an address without "http" leaves the picture as it is.</summary>
    public string? PhotoUrl
    {
        get => _photoUrl;
        set
        {
            if (value is null)
            {
                SetDefaultImage();
                _photoUrl = null;
                _needToLoad = false;
                return;
            }

            if (_photoUrl is not null && !string.Equals(_photoUrl, value, StringComparison.Ordinal))
            {
                SetDefaultImage();
            }

            _photoUrl = value;
            _needToLoad = false;
            if (!IsValidUrl(value))
            {
                return;
            }

            if (IsActiveAndEnabled)
            {
                GetPicture(value);
            }
            else
            {
                _needToLoad = true;
            }
        }
    }

    public static bool IsValidUrl(string? address) =>
        !string.IsNullOrEmpty(address) && address.Contains("http", StringComparison.OrdinalIgnoreCase);

    public virtual void SetDefaultImage()
    {
        if (DefaultImage is null)
        {
            return;
        }

        SetAllDirty();
        Sprite = DefaultImage;
    }

    public virtual void ActivateSpinner()
    {
        if (SpinnerBlueprint is null)
        {
            return;
        }

        if (!_spinnerInstance.IsAlive())
        {
            _spinnerInstance = SceneObject.Instantiate(SpinnerBlueprint, Transform, worldPositionStays: false);
        }

        _spinnerInstance.SetActive(true);
    }

    public virtual void DeactivateSpinner()
    {
        if (_spinnerInstance.IsAlive())
        {
            _spinnerInstance.SetActive(false);
        }
    }

    /// <summary>Hides the indicator and shows the picture; a null picture only hides the indicator.</summary>
    public virtual void SetTexture(Texture? texture)
    {
        DeactivateSpinner();
        if (texture is null)
        {
            return;
        }

        texture.WrapMode = TextureWrapMode.Clamp;
        Sprite = DownloadedPicture.ToSprite(texture);
    }

    /// <summary>The download of the address failed: the indicator goes, the picture stays.</summary>
    internal void OnLoadFailed(string address)
    {
        if (string.Equals(address, _photoUrl, StringComparison.Ordinal))
        {
            DeactivateSpinner();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // The flag stays: every later enabling fetches again until the address is set anew.
        if (_needToLoad && _photoUrl is { } address)
        {
            SetAllDirty();
            GetPicture(address);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (string.IsNullOrEmpty(_photoUrl))
        {
            SetDefaultImage();
        }
    }

    protected override void OnDestroy()
    {
        UserAvatarManager.OnLoaded.RemoveListener(_onLoaded);
        base.OnDestroy();
    }

    private void GetPicture(string address)
    {
        ActivateSpinner();
        if (UserAvatarManager.GetIcon(address) is { } texture)
        {
            SetTexture(texture);
            return;
        }

        UserAvatarManager.OnLoaded.AddListener(_onLoaded);
        UserAvatarManager.Load(this, address);
    }

    private void OnLoaded(string address)
    {
        if (string.Equals(address, _photoUrl, StringComparison.Ordinal))
        {
            SetTexture(UserAvatarManager.GetIcon(address));
        }
    }
}
