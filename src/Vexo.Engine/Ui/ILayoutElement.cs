namespace Vexo.Engine.Ui;

/// <summary>
/// What an element asks of the layout groups that arrange it: a minimum, preferred and flexible size on each axis
/// (a negative value asks nothing, so other elements on the object decide) and a priority (higher wins; equal
/// priorities take the largest value). The layout calls the input calculations before reading an axis.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }
}
