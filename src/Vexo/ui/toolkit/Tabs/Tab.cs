using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace TarviskCore.Gui.Components.Tabs;

/// <summary>One tab of a <see cref="TabsPanel"/>: a button and the two looks of being selected or not.</summary>
public class Tab : Component
{
    private readonly Action _onClick;

    public Tab() => _onClick = OnClick;

    public Button? InteractiveButton { get; set; }

    /// <summary>Shown while the tab is selected.</summary>
    public SceneObject? Selected { get; set; }

    /// <summary>Shown while the tab is not selected.</summary>
    public SceneObject? Unselected { get; set; }

    /// <summary>Dispatched with the tab when its button is pressed.</summary>
    [field: NotCloned]
    public Signal<Tab> OnClicked { get; } = new();

    public void Select() => Show(true);

    public void Unselect() => Show(false);

    public void OnClick() => OnClicked.Dispatch(this);

    protected override void Start() => InteractiveButton?.OnClick.AddListener(_onClick);

    protected override void OnDestroy() => InteractiveButton?.OnClick.RemoveListener(_onClick);

    private void Show(bool selected)
    {
        Selected?.SetActive(selected);
        Unselected?.SetActive(!selected);
    }
}
