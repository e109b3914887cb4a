namespace Vexo.Engine.Ui;

/// <summary>Which way a slider or scroll bar grows as its value rises.</summary>
public enum SlideDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}
