using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Board.View.Objects;

/// <summary>
/// Keeps a balloon's knot at the middle of its body's lower edge, a little behind it, whatever size the body is given
/// (on the board it covers its cells; in flight it shrinks).
/// </summary>
public sealed class BalloonKnot : Component
{
    [NotCloned]
    private FastSprite? _body;

    private Action? _place;

    /// <summary>How far the knot reaches up under the body's edge, in the body's units.</summary>
    public float Overlap { get; set; } = 6f;

    protected override void Awake()
    {
        _body = Transform.Parent?.GetComponent<FastSprite>();
        _place = Place;
        if (_body is not null)
        {
            _body.OnResize += _place;
        }

        Place();
    }

    protected override void OnDestroy()
    {
        if (_body is not null && _place is not null)
        {
            _body.OnResize -= _place;
        }
    }

    private void Place()
    {
        if (_body is null)
        {
            return;
        }

        var bottom = -_body.Pivot.Y * _body.Size.Y;
        Transform.LocalPosition = new Vector3((0.5f - _body.Pivot.X) * _body.Size.X, bottom + Overlap, 1f);
    }
}
