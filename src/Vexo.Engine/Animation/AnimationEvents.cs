using Vexo.Engine.Scene;

namespace Vexo.Engine.Animation;

/// <summary>Fires the events a clip passes while its playing time goes forward.</summary>
internal static class AnimationEvents
{
    /// <summary>Most passes a single step fires events for; a longer jump fires only its first ones.</summary>
    private const int MaxPasses = 64;

    /// <summary>Sends every event whose time lies in (from, to] of the playing time, each pass of a looping clip
    /// on its own, so an event fires once per pass; with <paramref name="inclusive"/>, an event at exactly
    /// <paramref name="from"/> (where the state was entered) fires too.</summary>
    public static void Fire(AnimationClip clip, float from, float to, bool inclusive, SceneObject receiver)
    {
        var events = clip.Events;
        var length = clip.Length;
        var firstPass = 0;
        var lastPass = 0;
        if (clip.IsLooping && length > 0f)
        {
            firstPass = Math.Max(0, (int)MathF.Floor(from / length));
            lastPass = Math.Min(firstPass + MaxPasses - 1, (int)MathF.Floor(to / length));
        }

        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var passStart = pass * length;
            // Fixed count: an event added by a receiver fires from the next step on.
            var count = events.Count;
            for (var i = 0; i < count && i < events.Count; i++)
            {
                var e = events[i];
                var at = passStart + e.Time;
                if ((from < at || (inclusive && at == from)) && at <= to)
                {
                    receiver.SendMessage(e.FunctionName, e.Parameter);
                    if (receiver.IsDestroyed)
                    {
                        return;
                    }
                }
            }
        }
    }
}
