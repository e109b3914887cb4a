/*
 * Carries no data besides IsPartAlive, so copying and resetting do nothing and accept null.
 */
namespace Vexo.Board.Model.FieldObjects;

public sealed class TimerParameters : ITimerParameters
{
    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new TimerParameters();

    public void CopyFrom(ICopyParameters? source)
    {
    }

    public void CopyTo(ICopyParameters? target)
    {
    }

    public void ResetParameters()
    {
    }
}
