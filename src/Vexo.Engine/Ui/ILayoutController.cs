namespace Vexo.Engine.Ui;

/// <summary>A component that sizes or places rectangles in the canvas layout pass: first every controller's
/// horizontal step, parents before children, then every vertical step.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
