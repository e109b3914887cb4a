/*
 * Turns pointer events into short strings, so that a test can compare a whole sequence with a list
 * of literals. Each handler passes its text to Write, which puts the object's name before it and
 * appends it to Log.
 */
using Vexo.Engine.Events;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Events;

/// <summary>Writes every pointer event it gets as "name:Event" (with the button for presses, the delta for drags).</summary>
internal sealed class PointerRecorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ICancelHandler
{
    /// <summary>
    /// Starts as a list of its own; give several recorders the same list to see their events in one
    /// order.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Write("Enter");

    public void OnPointerExit(PointerEventData eventData) => Write("Exit");

    public void OnPointerDown(PointerEventData eventData) => Write($"Down{(int)eventData.Button}");

    public void OnPointerUp(PointerEventData eventData) => Write($"Up{(int)eventData.Button}");

    public void OnPointerClick(PointerEventData eventData) => Write($"Click{(int)eventData.Button}");

    public void OnInitializePotentialDrag(PointerEventData eventData) => Write("PotentialDrag");

    public void OnBeginDrag(PointerEventData eventData) => Write("BeginDrag");

    /// <summary>
    /// Holds the horizontal movement alone, so a purely vertical drag is written as Drag0.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Write($"Drag{eventData.Delta.X}");

    public void OnEndDrag(PointerEventData eventData) => Write("EndDrag");

    /// <summary>
    /// The vertical wheel movement alone is written; a sideways scroll reads Scroll0.
    /// </summary>
    public void OnScroll(PointerEventData eventData) => Write($"Scroll{eventData.ScrollDelta.Y}");

    public void OnCancel(BaseEventData eventData) => Write("Cancel");

    private void Write(string what) => Log.Add($"{Name}:{what}");
}
