namespace Vexo.App.StandIns;

// Stands in for the fortune wheel's kinds until the wheel's own code exists; its owner replaces this file.
public enum FortuneWheelEnum
{
    Free = 0,
    Premium = 1,
}
