using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The information part. Copies never carry <see cref="Id"/> or <see cref="BirthMove"/>, so a piece that
/// takes over another's information keeps its own identity.</summary>
public sealed class InfoParameters : IInfoParameters, IHeldPart
{
    public InfoParameters()
    {
        ResetParameters();
    }

    private ObjectColor _color;
    private Point _position;

    // A new colour or position drops what the holder's snapshot kept.
    private FieldObject? _holder;

    FieldObject? IHeldPart.Holder
    {
        get => _holder;
        set => _holder = value;
    }

    public ObjectColor Color
    {
        get => _color;
        set
        {
            _color = value;
            _holder?.ForgetSnapshot();
        }
    }

    public int CurrentLevel { get; set; }

    public Direction GravityDirection { get; set; }

    public Guid Id { get; set; }

    public bool IsPartAlive { get; set; }

    public int Layer { get; set; }

    public Point Position
    {
        get => _position;
        set
        {
            _position = value;
            _holder?.ForgetSnapshot();
        }
    }

    public Direction DirectionInPosition { get; set; }

    public ObjectColor PossibleColors { get; set; }

    public ObjectType Type { get; set; }

    /// <summary>Survives a reset: it keeps the previous use's value until the generation step writes it again.</summary>
    public int BirthMove { get; set; }

    /// <summary>A reset part, so it has a fresh <see cref="Id"/>.</summary>
    public ICopyParameters Clone() => new InfoParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var from = (IInfoParameters)source;
        Color = from.Color;
        CurrentLevel = from.CurrentLevel;
        GravityDirection = from.GravityDirection;
        Layer = from.Layer;
        Position = from.Position;
        DirectionInPosition = from.DirectionInPosition;
        PossibleColors = from.PossibleColors;
        Type = from.Type;
    }

    public void CopyTo(ICopyParameters? target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var to = (IInfoParameters)target;
        to.Color = Color;
        to.CurrentLevel = CurrentLevel;
        to.GravityDirection = GravityDirection;
        to.Layer = Layer;
        to.Position = Position;
        to.DirectionInPosition = DirectionInPosition;
        to.PossibleColors = PossibleColors;
        to.Type = Type;
    }

    public void ResetParameters()
    {
        Color = ObjectColor.Uncertain;
        CurrentLevel = 0;
        GravityDirection = Direction.Center;
        Id = LocalIds.Next();
        Layer = 0;
        Position = Point.None;
        DirectionInPosition = Direction.Center;
        PossibleColors = ObjectColor.AllColors;
        Type = ObjectType.None;
    }
}
