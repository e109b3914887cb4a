/*
 * Advances the scroll position for the phases that run without a pointer: spring-back, glide and
 * arrow scroll. Update subtracts _speed from Carret.ListOffset before calling the current phase's
 * step, so a step judges a position that has already moved and sets the speed for the next frame.
 * A glide that ends inside an elastic zone hands over to the spring-back; otherwise motion ends
 * through Stop. The offset is 0 at the top and falls toward the end, so positive speed moves
 * forward.
 */
namespace TarviskCore.Gui.Components.ScrollList.Core;

public sealed partial class ListInput
{
    private const float StopSpeed = 0.1f;
    private const float ArrowArrival = 0.4f;

    /// <summary>The spring-back's speed, fixed when it begins: twice the overshoot per second at the last frame's
    /// real duration, so the content returns in about half a second.</summary>
    private float ReverseSpeed()
    {
        // The top zone starts at 0, so there the offset itself is the overshoot. At 60 frames per
        // second, 30 past the top gives 30 * 100 / 50 / 60 = 1 per frame.
        var bottom = Carret.Bottom;
        var overshoot = bottom.IsReachedStart ? Carret.ListOffset - bottom.Start : Carret.ListOffset;
        return overshoot * _minV / MinS * Vexo.Engine.Time.UnscaledDeltaTime;
    }

    private void StepSpringBack()
    {
        // A frame's step can jump over the border, so the first position at or past it is snapped
        // to Start.
        var position = Carret.ListOffset;
        if (Carret.Movement == Movement.Up && position <= Carret.Top.Start)
        {
            Carret.ListOffset = Carret.Top.Start;
            Stop();
        }
        else if (Carret.Movement == Movement.Down && position >= Carret.Bottom.Start)
        {
            Carret.ListOffset = Carret.Bottom.Start;
            Stop();
        }
    }

    private void StepGlide()
    {
        var top = Carret.Top;
        var bottom = Carret.Bottom;
        var v = MathF.Abs(_speed);
        if (top.IsReachedBorders || bottom.IsReachedBorders)
        {
            if (bottom.IsReachedEnd || v <= StopSpeed || top.IsReachedEnd)
            {
                SetPhase(Phase.AutoReverse);
                _speed = ReverseSpeed();
            }
            else
            {
                // Halving replaces the usual decay here, so the glide dies within a few frames of
                // entering a zone.
                _speed *= 0.5f;
            }
        }
        else if (v <= StopSpeed)
        {
            Stop();
        }
        else
        {
            _speed *= SpeedCoef;
        }
    }

    private void StepArrowScroll()
    {
        var top = Carret.Top;
        var bottom = Carret.Bottom;
        var moved = Carret.ListOffset;
        _passedDistance += _speed;
        // The distance is signed, hence two tests; rounding outward lets a sum just short of the
        // target count. A zero distance ends on the first frame.
        var reached = _distance > 0f
            ? MathF.Ceiling(_passedDistance) >= _distance
            : MathF.Floor(_passedDistance) <= _distance;
        if (top.IsReachedStart)
        {
            Carret.ListOffset = top.Start;
        }

        if (bottom.IsReachedStart)
        {
            Carret.ListOffset = bottom.Start;
        }

        if (bottom.IsReachedBorders || MathF.Abs(moved - top.Start) <= ArrowArrival || top.IsReachedBorders ||
            MathF.Abs(Carret.ListOffset - top.End) <= ArrowArrival || reached)
        {
            _passedDistance = 0f;
            Stop();
        }
    }

    /// <summary>An arrow press: the opposite arrow shows and the distance is covered in <see cref="TimeScrollBtn"/>
    /// frames. The phase is set without notice.</summary>
    private void StartArrowScroll(float distance)
    {
        _distance = distance;
        _currentPhase = Phase.Click;
        _speed = distance / TimeScrollBtn;
    }

    private void OnLeftArrow(float distance)
    {
        _listView?.RightBtn?.SceneObject.SetActive(true);
        StartArrowScroll(distance);
    }

    private void OnRightArrow(float distance)
    {
        _listView?.LeftBtn?.SceneObject.SetActive(true);
        StartArrowScroll(distance);
    }

    /// <summary>Each arrow shows while the content can still move its way; left alone when everything fits.</summary>
    private void UpdateButtons(ScrollList list)
    {
        // CurrentVisibleCell holds the item count, set on each full data update.
        if (list.MaxVisibleCell >= list.CurrentVisibleCell)
        {
            return;
        }

        var position = Carret.ListOffset;
        list.LeftBtn?.SceneObject.SetActive(MathF.Abs(Carret.Top.Start - position) > StopSpeed && !Carret.Top.IsReachedBorders);
        list.RightBtn?.SceneObject.SetActive(MathF.Abs(Carret.Bottom.Start - position) > StopSpeed && !Carret.Bottom.IsReachedBorders);
    }
}
