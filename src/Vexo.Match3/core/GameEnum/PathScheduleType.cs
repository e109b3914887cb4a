namespace Rader3Iduriviru.GameEnum;

/// <summary>How a movable piece runs along its path.</summary>
public enum PathScheduleType
{
    None = 0,
    Cycle = 1,
    PingPong = 2,
    OneWay = 3,
    IncrementalCycle = 4,
}
