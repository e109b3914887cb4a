using System.Runtime.CompilerServices;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The one class behind <see cref="IFieldObject"/>. Built only by the factory's pool, which takes it
/// from <see cref="BindManager"/> when it runs empty.</summary>
public sealed class FieldObject : KeptSnapshotRead, IFieldObject
{
    private ulong _matchListings;
    private long _restRetestMark;

    /// <summary>Where the piece was last put in a group whose order goes unread (see <see cref="Matchers.MatchGroup"/>):
    /// only a guess, checked before use, since the piece may be in more than one such group or in none.</summary>
    internal int UnreadOrderPlace;

    /// <summary>Where the piece was last put in a group that leaves holes in its list (see
    /// <see cref="Matchers.Match.IsOrderReadRarely"/>): a guess as well, checked before use.</summary>
    internal int HoledOrderPlace;

    /// <summary>Takes the factory, a state part and an information part from <see cref="BindManager"/>.</summary>
    public FieldObject()
        : this(
            BindManager.GetInstance<IFieldObjectFactory>()
                ?? throw new InvalidOperationException("FieldObject needs IFieldObjectFactory bound in BindManager."),
            BindManager.GetInstance<IStateParameters>()
                ?? throw new InvalidOperationException("FieldObject needs IStateParameters bound in BindManager."),
            BindManager.GetInstance<IInfoParameters>()
                ?? throw new InvalidOperationException("FieldObject needs IInfoParameters bound in BindManager."))
    {
    }

    private IStateParameters _stateParameters = null!;
    private IInfoParameters _infoParameters = null!;

    private FieldObject(IFieldObjectFactory factory, IStateParameters state, IInfoParameters info)
    {
        FieldObjectFactory = factory;
        StateParameters = state;
        InfoParameters = info;
    }

    /// <summary>Keeps what the snapshot read, when both parts are the board's own and so report their changes.</summary>
    internal void KeepSnapshot(Point cell, int color)
    {
        // The board's own parts are the two sealed held classes: a class test is one compare, an interface test a call.
        if (_stateParameters is StateParameters state && ReferenceEquals(((IHeldPart)state).Holder, this)
            && _infoParameters is InfoParameters info && ReferenceEquals(((IHeldPart)info).Holder, this))
        {
            SnapshotCell = cell;
            SnapshotColor = color;
            IsSnapshotKept = true;
        }
    }

    /// <summary>The factory whose pools this object and its parts come from and return to.</summary>
    public IFieldObjectFactory FieldObjectFactory { get; set; }

    public IStateParameters StateParameters
    {
        get => _stateParameters;
        set => _stateParameters = Hold(_stateParameters, value);
    }

    public IInfoParameters InfoParameters
    {
        get => _infoParameters;
        set => _infoParameters = Hold(_infoParameters, value);
    }

    // A part taken in reports its changes to this piece, the one let go no longer does.
    private T Hold<T>(T? before, T part)
        where T : class
    {
        if (before is IHeldPart { Holder: var holder } old && ReferenceEquals(holder, this))
        {
            old.Holder = null;
        }

        if (part is IHeldPart held)
        {
            held.Holder = this;
        }

        IsSnapshotKept = false;
        return part;
    }

    public IShuffleParameters? ShuffleParameters { get; set; }

    public IPortalParameters? PortalParameters { get; set; }

    public IMoveableParameters? MoveableParameters { get; set; }

    public ITriggerTargetParameters? TriggerTargetParameters { get; set; }

    public IManeuverParameters? ManeuverParameters { get; set; }

    public IGeneratorParameters? GeneratorParameters { get; set; }

    public IGrabberParameters? GrabberParameters { get; set; }

    public IObstacleParameters? ObstacleParameters { get; set; }

    public IShapeParameters? ShapeParameters { get; set; }

    // The parts few pieces have are held apart, so that every piece spans fewer cache lines: the flow, the matchers
    // and the spawns read the slots above of most pieces on every pass. Made with the first such part and kept with
    // the pooled piece, so a piece that had one does not make it again.
    private RareParts? _rare;

    public ITransformerParameters? TransformerParameters
    {
        get => _rare?.Transformer;
        set => RareFor(value)?.Transformer = value;
    }

    public IRemoverParameters? RemoverParameters
    {
        get => _rare?.Remover;
        set => RareFor(value)?.Remover = value;
    }

    public IExterminatorParameters? ExterminatorParameters
    {
        get => _rare?.Exterminator;
        set => RareFor(value)?.Exterminator = value;
    }

    public IVirusParameters? VirusParameters
    {
        get => _rare?.Virus;
        set => RareFor(value)?.Virus = value;
    }

    public IConditionOverrideParameters? ConditionOverrideParameters
    {
        get => _rare?.ConditionOverride;
        set => RareFor(value)?.ConditionOverride = value;
    }

    public IFlowerbedParameters? FlowerbedParameters
    {
        get => _rare?.Flowerbed;
        set => RareFor(value)?.Flowerbed = value;
    }

    public IRememberParameters? RememberParameters
    {
        get => _rare?.Remember;
        set => RareFor(value)?.Remember = value;
    }

    public IHiddenObjectParameters? HiddenObjectParameters
    {
        get => _rare?.HiddenObject;
        set => RareFor(value)?.HiddenObject = value;
    }

    public ITimerParameters? TimerParameters
    {
        get => _rare?.Timer;
        set => RareFor(value)?.Timer = value;
    }

    public IActionParameters? ActionParameters
    {
        get => _rare?.Action;
        set => RareFor(value)?.Action = value;
    }

    public bool IsPartAlive { get; set; }

    public ref ulong MatchListings => ref _matchListings;

    public ref long RestRetestMark => ref _restRetestMark;

    /// <summary>A blank object with the same factory and fresh state and information parts (so a new Id).</summary>
    public ICopyParameters Clone() =>
        new FieldObject(FieldObjectFactory, (IStateParameters)StateParameters.Clone(), (IInfoParameters)InfoParameters.Clone());

    /// <summary>Brings every slot in line with the source's: parts the source has are filled (taken from the factory
    /// when missing here), parts it lacks go back to the factory. Id, alive flag and factory stay.</summary>
    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not IFieldObject from)
        {
            return;
        }

        StateParameters = Copy(from.StateParameters, StateParameters)!;
        InfoParameters = Copy(from.InfoParameters, InfoParameters)!;
        ShuffleParameters = Copy(from.ShuffleParameters, ShuffleParameters);
        ConditionOverrideParameters = Copy(from.ConditionOverrideParameters, ConditionOverrideParameters);
        ExterminatorParameters = Copy(from.ExterminatorParameters, ExterminatorParameters);
        GeneratorParameters = Copy(from.GeneratorParameters, GeneratorParameters);
        TransformerParameters = Copy(from.TransformerParameters, TransformerParameters);
        RemoverParameters = Copy(from.RemoverParameters, RemoverParameters);
        GrabberParameters = Copy(from.GrabberParameters, GrabberParameters);
        HiddenObjectParameters = Copy(from.HiddenObjectParameters, HiddenObjectParameters);
        MoveableParameters = Copy(from.MoveableParameters, MoveableParameters);
        ObstacleParameters = Copy(from.ObstacleParameters, ObstacleParameters);
        PortalParameters = Copy(from.PortalParameters, PortalParameters);
        ShapeParameters = Copy(from.ShapeParameters, ShapeParameters);
        FlowerbedParameters = Copy(from.FlowerbedParameters, FlowerbedParameters);
        RememberParameters = Copy(from.RememberParameters, RememberParameters);
        TriggerTargetParameters = Copy(from.TriggerTargetParameters, TriggerTargetParameters);
        ManeuverParameters = Copy(from.ManeuverParameters, ManeuverParameters);
        VirusParameters = Copy(from.VirusParameters, VirusParameters);
        TimerParameters = Copy(from.TimerParameters, TimerParameters);
        ActionParameters = Copy(from.ActionParameters, ActionParameters);
    }

    /// <summary>Not supported: only <see cref="CopyFrom"/> copies a whole object.</summary>
    public void CopyTo(ICopyParameters? target) =>
        throw new NotImplementedException("A field object is copied with CopyFrom only.");

    public void Recycling()
    {
        // A generic method called through the factory's interface is looked up at run time on every call; the
        // game's own factory is called directly.
        if (FieldObjectFactory is FieldObjectFactory own)
        {
            GiveBackParts(new ToOwnFactory(own));
        }
        else
        {
            GiveBackParts(new ToAnyFactory(FieldObjectFactory));
        }
    }

    /// <summary>Resets the state and information parts in place and drops every other part without pooling it;
    /// the factory hands the object out only through here, so the dropped parts were already given back.</summary>
    public void ResetParameters()
    {
        // Handed out anew the piece is on no board; a board dropped without emptying its groups leaves bits behind.
        _matchListings = 0;
        _restRetestMark = 0;
        StateParameters.ResetParameters();
        InfoParameters.ResetParameters();
        ShuffleParameters = null;
        PortalParameters = null;
        MoveableParameters = null;
        TriggerTargetParameters = null;
        ManeuverParameters = null;
        GeneratorParameters = null;
        GrabberParameters = null;
        ObstacleParameters = null;
        ShapeParameters = null;
        _rare?.Clear();
    }

    public override string ToString() =>
        InfoParameters.Id + ", " + InfoParameters.Type + ", " + InfoParameters.Color + ", " + InfoParameters.Position;

    private T? Copy<T>(T? source, T? target)
        where T : class, ICopyParameters
    {
        if (source is not null)
        {
            // As in Recycling, the game's own factory is called directly.
            target ??= FieldObjectFactory is FieldObjectFactory own ? own.Composition<T>() : FieldObjectFactory.Composition<T>();
            source.CopyTo(target);
            return target;
        }

        if (target is not null)
        {
            if (FieldObjectFactory is FieldObjectFactory own)
            {
                own.Decomposition(target);
            }
            else
            {
                FieldObjectFactory.Decomposition(target);
            }
        }

        return null;
    }

    private void GiveBackParts<TGiver>(TGiver giver)
        where TGiver : struct, IPartGiver
    {
        // Most pieces have only a few parts: each one present is a pool call. Each kind has a pool of its own, so
        // the order among kinds does not matter.
        if (ShuffleParameters is { } shuffle)
        {
            Give<TGiver, IShuffleParameters, ShuffleParameters>(giver, shuffle);
        }

        if (PortalParameters is { } portal)
        {
            Give<TGiver, IPortalParameters, PortalParameters>(giver, portal);
        }

        if (MoveableParameters is { } moveable)
        {
            Give<TGiver, IMoveableParameters, MoveableParameters>(giver, moveable);
        }

        if (TriggerTargetParameters is { } triggerTarget)
        {
            Give<TGiver, ITriggerTargetParameters, TriggerTargetParameters>(giver, triggerTarget);
        }

        if (ManeuverParameters is { } maneuver)
        {
            Give<TGiver, IManeuverParameters, ManeuverParameters>(giver, maneuver);
        }

        if (GeneratorParameters is { } generator)
        {
            Give<TGiver, IGeneratorParameters, GeneratorParameters>(giver, generator);
        }

        if (GrabberParameters is { } grabber)
        {
            Give<TGiver, IGrabberParameters, GrabberParameters>(giver, grabber);
        }

        if (ObstacleParameters is { } obstacle)
        {
            Give<TGiver, IObstacleParameters, ObstacleParameters>(giver, obstacle);
        }

        if (ShapeParameters is { } shape)
        {
            Give<TGiver, IShapeParameters, ShapeParameters>(giver, shape);
        }

        if (_rare is { } rare)
        {
            rare.GiveBack(giver);
        }

        giver.Give<IFieldObject, FieldObject>(this);
    }

    // A part of the board's own class of its kind goes back through that class, any other through its kind.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Give<TGiver, T, TPart>(TGiver giver, T part)
        where TGiver : struct, IPartGiver
        where T : class, ICopyParameters
        where TPart : class, T
    {
        if (part is TPart own)
        {
            giver.Give<T, TPart>(own);
        }
        else
        {
            giver.Give(part);
        }
    }

    // A holder is made only for a part, not for clearing a slot no holder has.
    private RareParts? RareFor(object? part) => part is null ? _rare : _rare ??= new RareParts();

    private sealed class RareParts
    {
        public ITransformerParameters? Transformer;
        public IRemoverParameters? Remover;
        public IExterminatorParameters? Exterminator;
        public IVirusParameters? Virus;
        public IConditionOverrideParameters? ConditionOverride;
        public IFlowerbedParameters? Flowerbed;
        public IRememberParameters? Remember;
        public IHiddenObjectParameters? HiddenObject;
        public ITimerParameters? Timer;
        public IActionParameters? Action;

        public void Clear()
        {
            Transformer = null;
            Remover = null;
            Exterminator = null;
            Virus = null;
            ConditionOverride = null;
            Flowerbed = null;
            Remember = null;
            HiddenObject = null;
            Timer = null;
            Action = null;
        }

        // Gives back without clearing, as the piece's own slots are: the reset on the next take clears them.
        public void GiveBack<TGiver>(TGiver giver)
            where TGiver : struct, IPartGiver
        {
            if (Transformer is { } transformer)
            {
                Give<TGiver, ITransformerParameters, TransformerParameters>(giver, transformer);
            }

            if (Remover is { } remover)
            {
                Give<TGiver, IRemoverParameters, RemoverParameters>(giver, remover);
            }

            if (Exterminator is { } exterminator)
            {
                Give<TGiver, IExterminatorParameters, ExterminatorParameters>(giver, exterminator);
            }

            if (Virus is { } virus)
            {
                Give<TGiver, IVirusParameters, VirusParameters>(giver, virus);
            }

            if (ConditionOverride is { } conditionOverride)
            {
                Give<TGiver, IConditionOverrideParameters, ConditionOverrideParameters>(giver, conditionOverride);
            }

            if (Flowerbed is { } flowerbed)
            {
                Give<TGiver, IFlowerbedParameters, FlowerbedParameters>(giver, flowerbed);
            }

            if (Remember is { } remember)
            {
                Give<TGiver, IRememberParameters, RememberParameters>(giver, remember);
            }

            if (HiddenObject is { } hiddenObject)
            {
                Give<TGiver, IHiddenObjectParameters, HiddenObjectParameters>(giver, hiddenObject);
            }

            if (Timer is { } timer)
            {
                Give<TGiver, ITimerParameters, TimerParameters>(giver, timer);
            }

            if (Action is { } action)
            {
                giver.Give(action);
            }
        }
    }

    private interface IPartGiver
    {
        void Give<T>(T part)
            where T : class, ICopyParameters;

        void Give<T, TPart>(TPart part)
            where T : class, ICopyParameters
            where TPart : class, T;
    }

    private readonly struct ToOwnFactory(FieldObjectFactory factory) : IPartGiver
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Give<T>(T part)
            where T : class, ICopyParameters => factory.Decomposition(part);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Give<T, TPart>(TPart part)
            where T : class, ICopyParameters
            where TPart : class, T => factory.Decomposition<T, TPart>(part);
    }

    private readonly struct ToAnyFactory(IFieldObjectFactory factory) : IPartGiver
    {
        public void Give<T>(T part)
            where T : class, ICopyParameters => factory.Decomposition(part);

        public void Give<T, TPart>(TPart part)
            where T : class, ICopyParameters
            where TPart : class, T => factory.Decomposition<T>(part);
    }
}
