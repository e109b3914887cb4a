using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Levels.Factory;

// A piece built without settings comes out the same every time but for its id, and the generators ask for one on
// most passes: the first build of a type is kept as plain values, and later builds write those into the board's own
// part classes instead of running the recipe again.
public partial class FieldObjectFactory
{
    // By type: null while the type was never built without settings, a pattern that cannot serve when its piece has
    // a part the pattern does not carry.
    private PlainPattern?[] _plainPatterns = [];

    /// <summary>Whether <see cref="CreateObject(ObjectType, FOFSettings)"/> with empty settings builds the same piece
    /// every time, so that the first one may stand for the rest. A kind that changes the build says so itself.</summary>
    protected virtual bool IsPlainBuildRepeatable => GetType() == typeof(FieldObjectFactory);

    public IFieldObject CreateObject(ObjectType type) => CreateObject(type, out _);

    /// <summary>As <see cref="CreateObject(ObjectType)"/>; <paramref name="plainBuild"/> is the kept build the piece
    /// was written from, the same object for every piece of it, or null for a piece its recipe built.</summary>
    internal IFieldObject CreateObject(ObjectType type, out object? plainBuild)
    {
        var index = (int)type;
        var patterns = _plainPatterns;
        if ((uint)index < (uint)patterns.Length && patterns[index] is { } known)
        {
            if (known.IsServing)
            {
                plainBuild = known;
                return known.Make(BaseFieldObject(), this);
            }

            plainBuild = null;
            return CreateObject(type, EmptySettings);
        }

        plainBuild = null;
        var made = CreateObject(type, EmptySettings);
        if (IsPlainBuildRepeatable && index >= 0)
        {
            if (index >= patterns.Length)
            {
                Array.Resize(ref _plainPatterns, index + 1);
            }

            _plainPatterns[index] = PlainPattern.Of(made);
        }

        return made;
    }

    /// <summary>What a build without settings left, in the board's own part classes; the optional parts are kept as
    /// detached copies.</summary>
    private sealed class PlainPattern
    {
        private static readonly PlainPattern s_notServing = new();

        private ObjectColor _color;
        private int _currentLevel;
        private Direction _gravityDirection;
        private int _layer;
        private Point _position;
        private Direction _directionInPosition;
        private ObjectColor _possibleColors;
        private ObjectType _type;
        private PieceStates _states;
        private ShuffleParameters? _shuffle;
        private MoveableParameters? _moveable;
        private TriggerTargetParameters? _trigger;

        public bool IsServing { get; private init; }

        /// <summary>The pattern of the piece just built, or one that does not serve when the piece holds anything
        /// beyond the information, state, shuffle, movement and trigger parts, or a blast table of its own.</summary>
        public static PlainPattern Of(IFieldObject made)
        {
            if (made is not FieldObject piece || piece.InfoParameters is not InfoParameters info
                || piece.StateParameters is not StateParameters state || state.Defaults != state.Current
                || !IsCarried(piece))
            {
                return s_notServing;
            }

            var pattern = new PlainPattern
            {
                IsServing = true,
                _color = info.Color,
                _currentLevel = info.CurrentLevel,
                _gravityDirection = info.GravityDirection,
                _layer = info.Layer,
                _position = info.Position,
                _directionInPosition = info.DirectionInPosition,
                _possibleColors = info.PossibleColors,
                _type = info.Type,
                _states = state.Current,
            };
            if (piece.ShuffleParameters is ShuffleParameters shuffle)
            {
                pattern._shuffle = new ShuffleParameters();
                shuffle.CopyTo(pattern._shuffle);
            }

            if (piece.MoveableParameters is MoveableParameters moveable)
            {
                pattern._moveable = new MoveableParameters();
                moveable.CopyTo(pattern._moveable);
            }

            if (piece.TriggerTargetParameters is TriggerTargetParameters trigger)
            {
                pattern._trigger = new TriggerTargetParameters();
                trigger.CopyTo(pattern._trigger);
            }

            return pattern;
        }

        // Only parts whose every value the pattern copies; a blast table is shared only when nothing writes into it.
        private static bool IsCarried(FieldObject piece) =>
            piece.ShuffleParameters is null or ShuffleParameters
            && piece.MoveableParameters is null or MoveableParameters
            && piece.TriggerTargetParameters is null or TriggerTargetParameters
            {
                ArmedCount: 0, ChainDestructionCollection: null, DestructionCollection: null or SharedDestructionTable,
            }
            && piece is
            {
                PortalParameters: null, ManeuverParameters: null, GeneratorParameters: null, TransformerParameters: null,
                RemoverParameters: null, GrabberParameters: null, ExterminatorParameters: null, ObstacleParameters: null,
                VirusParameters: null, ConditionOverrideParameters: null, ShapeParameters: null, FlowerbedParameters: null,
                RememberParameters: null, HiddenObjectParameters: null, TimerParameters: null, ActionParameters: null,
            };

        /// <summary>Writes the pattern into a piece fresh from the pool (reset, with its new id): the recipe would
        /// have written the same values.</summary>
        public IFieldObject Make(IFieldObject piece, FieldObjectFactory factory)
        {
            var info = piece.InfoParameters;
            info.Color = _color;
            info.CurrentLevel = _currentLevel;
            info.GravityDirection = _gravityDirection;
            info.Layer = _layer;
            info.Position = _position;
            info.DirectionInPosition = _directionInPosition;
            info.PossibleColors = _possibleColors;
            info.Type = _type;
            piece.StateParameters.SetDefaults(_states);
            // The pool's reset part takes every value of the kept one (an armed count of none included).
            if (_shuffle is { } shuffle)
            {
                var part = factory.Composition<IShuffleParameters, ShuffleParameters>();
                shuffle.CopyTo(part);
                piece.ShuffleParameters = part;
            }

            if (_moveable is { } moveable)
            {
                var part = factory.Composition<IMoveableParameters, MoveableParameters>();
                moveable.CopyTo(part);
                piece.MoveableParameters = part;
            }

            if (_trigger is { } trigger)
            {
                var part = factory.Composition<ITriggerTargetParameters, TriggerTargetParameters>();
                trigger.CopyTo(part);
                piece.TriggerTargetParameters = part;
            }

            return piece;
        }
    }
}
