using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Logic;

/// <summary>
/// Follows the device's tilt: while enabled, a once-a-frame routine turns the gravity vector into Left, Right or Down.
/// Nothing in the game enables it, so the direction stays Down.
/// </summary>
public sealed class GravityService : IGravityService
{
    private const float TiltThreshold = 1f / 6f;

    private readonly IGravityHost? _host;
    private bool _isEnable;
    private Direction _currentDirection = Direction.Down;

    public GravityService(IGravityHost? host = null)
    {
        _host = host;
    }

    public event ChangedGravityHandler? OnGravityChange;

    public bool IsEnable
    {
        get => _isEnable;
        set
        {
            if (_isEnable == value)
            {
                return;
            }

            _isEnable = value;
            if (value)
            {
                _host?.StartRoutine(Step);
            }
        }
    }

    public Direction CurrentDirection
    {
        get => _currentDirection;
        set
        {
            if (_currentDirection == value)
            {
                return;
            }

            _currentDirection = value;
            OnGravityChange?.Invoke(value);
        }
    }

    public void Reset()
    {
        _isEnable = false;
        _currentDirection = Direction.Down;
    }

    /// <summary>One frame of the tilt routine; false ends the routine.</summary>
    private bool Step()
    {
        var host = _host!;
        if (!_isEnable)
        {
            if (host.HasGyroscope && host.GyroscopeEnabled)
            {
                host.GyroscopeEnabled = false;
            }

            return false;
        }

        if (host.HasGyroscope)
        {
            if (!host.GyroscopeEnabled)
            {
                host.GyroscopeEnabled = true;
            }

            var x = host.Gravity.X;
            CurrentDirection = x < -TiltThreshold ? Direction.Left : x > TiltThreshold ? Direction.Right : Direction.Down;
        }

        return true;
    }
}
