/*
 * Moves the content of a scroll view frame by frame and keeps its scroll bars in step. LateUpdate
 * settles the layout, measures the boxes, springs or glides the content, then updates the bars and
 * raises the change event if anything differs from the last report. UpdateBounds fills ViewBounds
 * and ContentBounds, which CalculateOffset and the bar code read, so it must run after a move or
 * resize and before them. The normalised position is computed from the same two boxes.
 */
using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

public partial class ScrollRect
{
    protected internal override void LateUpdate()
    {
        if (Content is not { } content)
        {
            return;
        }

        EnsureLayoutHasRebuilt();
        UpdateBounds();
        var dt = SceneObject.World.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A positive dt is required because SmoothDamp divides by it. Content at rest inside its
        // edges skips the whole step.
        if (!IsDragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = Get(position, axis);
                var v = Get(velocity, axis);
                var o = Get(offset, axis);
                // The offset is the way back to the edge, so p + o is the spring's target. Elastic
                // content that is within its edges glides like the other modes.
                if (Movement == MovementType.Elastic && o != 0f)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to the power dt makes the slowdown independent of frame
                    // rate: at 0.135, two steps of half a second each keep about 0.367 of the
                    // speed, together 0.135. Speeds below 1 are cut to zero, since the decay alone
                    // would only approach it.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }

                position = With(position, axis, p);
                velocity = With(velocity, axis, v);
            }

            Velocity = velocity;
            if (Movement == MovementType.Clamped)
            {
                // The boxes still describe the content before this step, so the planned move is
                // passed as the delta and the result pulls it back to the edge.
                position += CalculateOffset(position - content.AnchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        if (IsDragging && Inertia && dt > 0f)
        {
            // While dragging, the speed is measured for the glide after release. The blend smooths
            // out jitter: a frame of 0.02 s counts for a fifth, one of 0.1 s or more replaces the
            // old value. This must run before _previousPosition is overwritten below.
            var measured = (content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(1f, dt * 10f));
        }

        if (ViewBounds != _previousView || ContentBounds != _previousContent || content.AnchoredPosition != _previousPosition)
        {
            // The bars are brought up to date before listeners run, using the offset measured at
            // the start of the step.
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(NormalizedPosition);
            _previousView = ViewBounds;
            _previousContent = ContentBounds;
            _previousPosition = content.AnchoredPosition;
        }

        UpdateScrollbarVisibility();
    }

    /// <summary>Reads the view's and the content's boxes again.</summary>
    protected void UpdateBounds()
    {
        var view = ViewRect;
        var r = view.Rect;
        ViewBounds = new ScrollBounds(r.Min, r.Max);
        if (Content is not { } content)
        {
            ContentBounds = default;
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // All four corners are taken into the view's space and enclosed, so rotated or scaled
        // content still gets an upright box.
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        // Content smaller than the view counts as the view's size, spread about its pivot.
        var excess = ViewBounds.Size - (max - min);
        // With a view 100 wide, content 60 wide and pivot 0.25, the excess of 40 moves min by -10
        // and max by 30. Afterwards the content's box is at least as large as the view's on both
        // axes.
        var pivot = content.Pivot;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }

        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }

        ContentBounds = new ScrollBounds(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the view.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted)
        {
            return offset;
        }

        var min = ContentBounds.Min + delta;
        var max = ContentBounds.Max + delta;
        if (Horizontal)
        {
            // In a view from 0 to 100, content from 10 to 210 gives left = -10, and content from
            // -120 to 80 gives right = 20. As the content's box is no smaller than the view, a gap
            // can open on one side at a time. The 0.001 margin ignores rounding errors.
            var left = ViewBounds.Min.X - min.X;
            var right = ViewBounds.Max.X - max.X;
            offset.X = left < -0.001f ? left : right > 0.001f ? right : 0f;
        }

        if (Vertical)
        {
            var top = ViewBounds.Max.Y - max.Y;
            var bottom = ViewBounds.Min.Y - min.Y;
            offset.Y = top > 0.001f ? top : bottom < -0.001f ? bottom : 0f;
        }

        return offset;
    }

    /// <summary>The stretch shown for a pull of <paramref name="overStretching"/> past an edge: it grows ever slower
    /// and never reaches the view's size.</summary>
    protected static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring toward the target that arrives in about <paramref name="smoothTime"/>.</summary>
    protected static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // This polynomial approximates exp(-x) and stays between 0 and 1 for positive x, so long
        // frames don't make the spring unstable.
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        // Both sides agree when the step reached or passed the target: going from 0 to 10, an
        // output of 10.3 is set to 10, and the velocity becomes zero.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }

        return output;
    }

    /// <summary>Runs the pending layout now, so the content's size is final before it is measured.</summary>
    protected void EnsureLayoutHasRebuilt()
    {
        if (SceneObject.World.Layout.IsDirty)
        {
            SceneObject.World.Canvases.RunLayout();
        }
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var content = Size(ContentBounds, axis);
        var view = Size(ViewBounds, axis);
        // Without hidden content the division below would be by zero, so the answer is one end or
        // the other.
        if (content <= view)
        {
            return Min(ViewBounds, axis) > Min(ContentBounds, axis) ? 1f : 0f;
        }

        // A view from 0 to 100 over content from -50 to 250 gives 50 / 200 = 0.25. The result
        // isn't clamped, so content pulled past an edge reads below 0 or above 1.
        return (Min(ViewBounds, axis) - Min(ContentBounds, axis)) / (content - view);
    }

    private static float Size(ScrollBounds b, int axis) => axis == 0 ? b.Size.X : b.Size.Y;

    private static float Min(ScrollBounds b, int axis) => axis == 0 ? b.Min.X : b.Min.Y;

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private void SetHorizontalFromScrollbar(float value) => SetNormalizedPosition(value, 0);

    private void SetVerticalFromScrollbar(float value) => SetNormalizedPosition(value, 1);

    private void SetScrollbar(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        // The old bar is detached before the field changes, or it would go on driving this view.
        // On a disabled view the new bar is not attached yet; OnEnable does that.
        SetScrollbarListener(field, listener, false);
        field = value;
        SetScrollbarListener(field, listener, IsActiveAndEnabled);
    }

    private static void SetScrollbarListener(Scrollbar? scrollbar, Action<float> listener, bool add)
    {
        if (scrollbar is null)
        {
            return;
        }

        if (add)
        {
            scrollbar.OnValueChanged.AddListener(listener);
        }
        else
        {
            scrollbar.OnValueChanged.RemoveListener(listener);
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        var content = ContentBounds.Size;
        var view = ViewBounds.Size;
        if (_horizontalScrollbar is { } h && content.X > 0f)
        {
            // The handle shrinks while the content is stretched: a view of 100 over content of 400
            // gives 0.25, and 0.2 when pulled 20 past the edge.
            h.Size = Math.Clamp((view.X - MathF.Abs(offset.X)) / content.X, 0f, 1f);
            // Setting the value silently keeps the bar from calling back into
            // SetNormalizedPosition, which could stop the glide.
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (_verticalScrollbar is { } v && content.Y > 0f)
        {
            v.Size = Math.Clamp((view.Y - MathF.Abs(offset.Y)) / content.Y, 0f, 1f);
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    /// <summary>A scroll bar set to hide shows only while the content is larger than the view on its axis.</summary>
    private void UpdateScrollbarVisibility()
    {
        Show(_horizontalScrollbar, HorizontalScrollbarVisibility, ContentBounds.Size.X > ViewBounds.Size.X + 0.01f);
        Show(_verticalScrollbar, VerticalScrollbarVisibility, ContentBounds.Size.Y > ViewBounds.Size.Y + 0.01f);

        static void Show(Scrollbar? bar, ScrollbarVisibility visibility, bool needed)
        {
            // Both hiding modes are treated alike here, and SetActive is called just when the
            // state has to change.
            if (bar is not null && !bar.IsDestroyed && visibility != ScrollbarVisibility.Permanent && bar.SceneObject.ActiveSelf != needed)
            {
                bar.SceneObject.SetActive(needed);
            }
        }
    }
}
