using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Map;

/// <summary>The coming-soon marker at the end of the last map that holds levels; its button opens the coming-soon window.</summary>
public sealed class CominSoonObject : Component
{
    public const string ComingSoonWindow = "ComingSoonWindow";

    [NotCloned]
    private Action? _onClick;

    [NotCloned]
    private bool _isHooked;

    public Button? ClickButton { get; set; }

    /// <summary>The marker made as this object's child when it is shown.</summary>
    public Template? MarkerTemplate { get; set; }

    public void Show()
    {
        if (Transform.ChildCount == 0 && MarkerTemplate is not null)
        {
            MarkerTemplate.Instantiate(Transform);
        }

        SetTappable(Transform.ChildCount > 0);

        if (!_isHooked && ClickButton is not null)
        {
            _isHooked = true;
            _onClick = OpenWindow;
            ClickButton.OnClick.AddListener(_onClick);
        }
    }

    public void Hide()
    {
        if (Transform.ChildCount > 0)
        {
            EngineObject.Destroy(Transform.GetChild(0).SceneObject);
        }

        SetTappable(false);
    }

    protected override void Awake() => SetTappable(Transform.ChildCount > 0);

    protected override void OnDestroy()
    {
        if (_onClick is not null)
        {
            ClickButton?.OnClick.RemoveListener(_onClick);
        }
    }

    /// <summary>Only a shown marker takes taps: the button's collider follows it.</summary>
    private void SetTappable(bool value)
    {
        if (ClickButton is not null && ClickButton.TryGetComponent<Collider>(out var collider))
        {
            collider.Enabled = value;
        }
    }

    private static void OpenWindow() => AppManager.GetInstance().ViewManager?.SetView(ComingSoonWindow);
}
