namespace Vexo.Ui.Toolkit;

/// <summary>What a pointer of <see cref="TouchController"/> is: a mouse button (its index) or a finger.</summary>
public enum TouchType
{
    MouseButtonLeft = 0,
    MouseButtonRight = 1,
    MouseButtonMid = 2,
    MouseButtonOther = 3,
    FingerTouch = 4,
}
