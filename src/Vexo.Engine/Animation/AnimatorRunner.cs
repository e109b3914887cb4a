using Vexo.Core;

namespace Vexo.Engine.Animation;

/// <summary>The world's enabled animators, stepped once a frame in the order they were enabled.</summary>
internal sealed class AnimatorRunner
{
    private readonly List<Animator> _animators = new();
    private Animator[] _snapshot = [];

    public int Count => _animators.Count;

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    public void Step(FrameTime time)
    {
        var count = _animators.Count;
        if (count == 0)
        {
            return;
        }

        // A snapshot, reused from frame to frame: stepping one animator may switch others on or off.
        if (_snapshot.Length < count)
        {
            _snapshot = new Animator[Math.Max(count, _snapshot.Length * 2)];
        }

        _animators.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var animator = _snapshot[i];
            _snapshot[i] = null!;
            if (!animator.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                animator.Step(time);
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in the animator of '{animator.Name}': {ex}");
            }
        }
    }
}
