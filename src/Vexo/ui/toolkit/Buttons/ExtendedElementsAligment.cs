using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Lays a row of elements (icons and texts) out like the plain aligner and fits it into a viewport's width by giving
/// every text one font size: the largest size up to <see cref="FontSizeMax"/> at which the texts fill the room left
/// by the other elements.
/// </summary>
public sealed class ExtendedElementsAligment : Component
{
    /// <summary>The smallest size fitting gives a text: below it a caption is unreadable, and a row whose other
    /// elements already fill the room has no finite fitting size at all.</summary>
    public const float FontSizeMin = 8f;

    public RectTransform?[] Elemets { get; set; } = [];

    public float SpaceBetweenElements { get; set; }

    public Align CurrentAlign { get; set; } = Align.Midle;

    /// <summary>Whose width is the room for the row.</summary>
    public RectTransform? ViewportToFitIn { get; set; }

    public float FontSizeMax { get; set; } = 42f;

    public void ApplyAlign() => RowLayout.Apply(Elemets, SpaceBetweenElements, CurrentAlign);

    public void AdjustFontSize() => SetFontSize(FittingSize(CalcAvailableSpace()));

    public float TotalWidth() => RowLayout.TotalWidth(Elemets, SpaceBetweenElements);

    /// <summary>The viewport's width less what the active elements without a text take, spacing included.</summary>
    public float CalcAvailableSpace()
    {
        var room = ViewportToFitIn is { IsDestroyed: false } viewport ? GetWidth(viewport) : 0f;
        foreach (var element in Elemets)
        {
            if (RowLayout.IsActive(element) && element.GetComponent<Label>() is null)
            {
                room -= GetWidth(element) + SpaceBetweenElements;
            }
        }

        return room;
    }

    /// <summary>Gives every text of the row, active or not, the size and measures it at once.</summary>
    /// <returns>The texts' total width; spacing is not counted.</returns>
    public float SetFontSize(float size)
    {
        var width = 0f;
        foreach (var element in Elemets)
        {
            if (element is { IsDestroyed: false } && element.GetComponent<Label>() is { } label)
            {
                label.FontSize = size;
                label.ForceMeshUpdate();
                width += GetWidth(label);
            }
        }

        return width;
    }

    /// <summary>The size at which the texts would fit the room; the texts are left at <see cref="FontSizeMax"/>.</summary>
    public float CalcCommonDenominator(float room) => FittingSize(room);

    public float GetWidth(RectTransform element) => RowLayout.GetWidth(element);

    public float GetWidth(Label text) => RowLayout.GetWidth(text);

    private float FittingSize(float room)
    {
        var needed = SetFontSize(FontSizeMax);
        if (room >= needed)
        {
            return FontSizeMax;
        }

        // No text width, or no room left at all: the ratio says nothing (or something unreadable), so the texts
        // take the floor.
        var floor = MathF.Min(FontSizeMin, FontSizeMax);
        return needed > 0f ? MathF.Max(floor, FontSizeMax * room / needed) : floor;
    }
}
