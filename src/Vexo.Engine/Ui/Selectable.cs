using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// The base of the controls: whether it can be used (its own flag, its object being active, and no canvas group above
/// forbidding interaction), and a colour tint of its target graphic for the pointer being over it, pressing it, the
/// keyboard focus and being unusable. The tint is applied on top of the graphic's own colour. Only the primary
/// (left) button presses a control.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private SelectionState _applied = (SelectionState)(-1);

    /// <summary>Whether the control itself accepts input.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyState();
        }
    }

    /// <summary>The graphic the tint goes to; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic?.SetTransitionTint(Color.White);
            _targetGraphic = value;
            _applied = (SelectionState)(-1);
            ApplyState();
        }
    }

    /// <summary>Whether the states tint the target graphic.</summary>
    public bool ColorTintTransition { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The state the control shows now.</summary>
    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : HasSelection ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool HasSelection { get; private set; }

    /// <summary>Whether input would be taken now.</summary>
    public virtual bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left)
        {
            IsPointerDown = true;
            ApplyState();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left)
        {
            IsPointerDown = false;
            ApplyState();
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        ApplyState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        ApplyState();
    }

    protected internal override void Awake() => _targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        IsPointerDown = IsPointerInside = false;
        _targetGraphic?.SetTransitionTint(Color.White);
        _applied = (SelectionState)(-1);
    }

    // Canvas groups above can change without telling the control; the state is checked once a frame.
    protected internal override void LateUpdate() => ApplyState();

    /// <summary>Tints the target graphic for the current state.</summary>
    protected void ApplyState()
    {
        var state = CurrentSelectionState;
        if (state == _applied || _targetGraphic is null || IsDestroyed)
        {
            return;
        }

        _applied = state;
        if (!ColorTintTransition)
        {
            _targetGraphic.SetTransitionTint(Color.White);
            return;
        }

        var c = Colors;
        var tint = state switch
        {
            SelectionState.Highlighted => c.Highlighted,
            SelectionState.Pressed => c.Pressed,
            SelectionState.Selected => c.Selected,
            SelectionState.Disabled => c.Disabled,
            _ => c.Normal,
        };
        _targetGraphic.SetTransitionTint(new Color(tint.R * c.ColorMultiplier, tint.G * c.ColorMultiplier, tint.B * c.ColorMultiplier, tint.A * c.ColorMultiplier));
    }
}
