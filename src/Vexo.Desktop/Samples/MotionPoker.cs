using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Desktop.Samples;

/// <summary>Pokes one cell every fifth of a second, in a fixed order, into its flash.</summary>
internal sealed class MotionPoker : Component
{
    private float _wait;
    private int _next;

    public List<Animator> Cells { get; set; } = new();

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f || Cells.Count == 0)
        {
            return;
        }

        _wait += 0.2f;
        _next = (_next + 37) % Cells.Count;
        Cells[_next].SetTrigger("Poke");
    }
}
