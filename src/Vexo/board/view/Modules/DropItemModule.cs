using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Modules;

/// <summary>
/// The drop icons at the generators: each stands one cell beyond its cell against the gravity there and shows the
/// kinds its generator drops; while drops keep coming it plays its drop animation toward the gravity, and goes back to
/// idle 0.3 s after the last one.
/// </summary>
public sealed class DropItemModule : AbstractModule, IDropItems, IUpdateHandler
{
    /// <summary>Seconds after the last drop before the icon goes idle.</summary>
    public const float IdleDelay = 0.3f;

    private readonly List<DropItem> _generators = new();
    private bool _initialized;

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    public IReadOnlyList<DropItem> Generators => _generators;

    /// <summary>The pictures the kinds need: a plain piece (or none) needs none, and both line bombs share one.</summary>
    public static int PictureCount(ObjectType[] types)
    {
        ArgumentNullException.ThrowIfNull(types);
        var count = types.Length;
        if (types.Contains(ObjectType.BaseRegular))
        {
            count--;
        }
        else if (types.Contains(ObjectType.None))
        {
            count--;
        }

        if (types.Contains(ObjectType.LineHorizontalBomb) && types.Contains(ObjectType.LineVerticalBomb))
        {
            count--;
        }

        return count;
    }

    /// <summary>The kinds drawn, in slot order: plain pieces left out, the first line bomb standing for both.</summary>
    public static IEnumerable<ObjectType> PicturedTypes(ObjectType[] types)
    {
        ArgumentNullException.ThrowIfNull(types);
        var hasLine = false;
        foreach (var type in types)
        {
            if (type is ObjectType.None or ObjectType.BaseRegular)
            {
                continue;
            }

            if (type is ObjectType.LineHorizontalBomb or ObjectType.LineVerticalBomb)
            {
                if (hasLine)
                {
                    continue;
                }

                hasLine = true;
            }

            yield return type;
        }
    }

    /// <summary>The position moved one cell against the gravity at the cell.</summary>
    public static Vector3 GetOffset(Point cell, Vector3 position)
    {
        var size = FieldViewComponents.GridBuilder?.BaseCellSize ?? new Vector2(200f, 200f);
        return (FieldViewComponents.FieldData?.GetGravityFromPosition(cell) ?? Direction.Center) switch
        {
            Direction.Down => position + new Vector3(0f, size.Y, 0f),
            Direction.Up => position - new Vector3(0f, size.Y, 0f),
            Direction.Left => position + new Vector3(size.X, 0f, 0f),
            Direction.Right => position - new Vector3(size.X, 0f, 0f),
            _ => position,
        };
    }

    public override void Reset() => _generators.Clear();

    /// <summary>The field is done with: the module stops ticking (the next field registers its own at its first turn).</summary>
    public override void Cleanup()
    {
        UpdateNotifier.Instance?.UnRegister(this);
        _initialized = false;
        _generators.Clear();
    }

    public override void OnFieldChangeState(MatchFieldState from, MatchFieldState to)
    {
        base.OnFieldChangeState(from, to);
        if (to == MatchFieldState.BaseCycle && !_initialized)
        {
            UpdateNotifier.Instance?.Register(this);
            _initialized = true;
        }
    }

    public override void OnAddFieldObject(ChangeDataPair pair)
    {
        if (pair is not { Change: Create { Type: ObjectType.DropIcon, SpamTypes: { } types } create, Data: { } data }
            || types is [ObjectType.BaseRegular])
        {
            return;
        }

        var gravity = FieldViewComponents.FieldData?.GetGravityFromPosition(data.LastPosition) ?? Direction.Center;
        _generators.Add(new DropItem(data, types, gravity == Direction.Center ? Direction.Down : gravity));
        ProcessFieldObject(data);
        SetIcons(create, data);
    }

    public void OnCreateFieldObject(ChangeDataPair pair)
    {
        if (!_initialized || _generators.Count == 0 || pair.Change is not Create create)
        {
            return;
        }

        var record = _generators.Find(g => g.Data.LastPosition == create.Position);
        if (record is not null && record.SpamTypes.Contains(create.Type))
        {
            record.IsReady = true;
        }
    }

    /// <summary>A drop icon moves: its drops play toward the gravity at its new cell.</summary>
    public void OnMoveFieldObject(FieldObjectData data, Point from, Point to)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!_initialized || _generators.Count == 0 || _generators.Find(g => g.Data.LastPosition == from) is not { } record)
        {
            return;
        }

        record.Direction = FieldViewComponents.FieldData?.GetGravityFromPosition(to) ?? Direction.Center;
    }

    // Ticked by the update notifier.
    void IUpdateHandler.OnUpdate()
    {
        foreach (var record in _generators)
        {
            record.Update(Vexo.Engine.Time.TimeSinceStart);
        }
    }

    private static void ProcessFieldObject(FieldObjectData data)
    {
        if (data.GetTransform(false) is { } root)
        {
            root.LocalPosition += GetOffset(data.LastPosition, Vector3.Zero);
        }
    }

    private static void SetIcons(Create create, FieldObjectData data)
    {
        if (data.FieldObjectView is not FieldObjectViewDropItem view || create.SpamTypes is not { } types)
        {
            return;
        }

        var containers = new[] { view.Container1, view.Container2, view.Container3 };
        var count = PictureCount(types);
        var used = count is >= 1 and <= 3 ? containers[count - 1] : null;
        foreach (var container in containers)
        {
            container?.SceneObject.SetActive(ReferenceEquals(container, used));
        }

        if (used is null)
        {
            return;
        }

        var slot = 0;
        foreach (var type in PicturedTypes(types))
        {
            if (view.DropItems.Find(i => i.Type == type) is not { } picture || slot >= used.Placeholders.Length)
            {
                // No picture for this kind: its slot stays as authored.
                slot++;
                continue;
            }

            var renderer = used.Placeholders[slot++];
            renderer.Sprite = picture.Sprite;
            renderer.Transform.LocalScale = picture.Scale;
        }
    }

    /// <summary>One drop icon's state.</summary>
    public sealed class DropItem(FieldObjectData data, ObjectType[] spamTypes, Direction direction)
    {
        private float _lastChangeTime;
        private bool _playing;

        public FieldObjectData Data { get; } = data;

        public ObjectType[] SpamTypes { get; } = spamTypes;

        /// <summary>The gravity at the icon: the way its drop animation plays.</summary>
        public Direction Direction { get; set; } = direction;

        /// <summary>A drop was reported since the last frame.</summary>
        public bool IsReady { get; set; }

        public bool IsPlaying => _playing;

        public void Update(float now)
        {
            if (IsReady)
            {
                _lastChangeTime = now;
                if (!_playing)
                {
                    Data.RunEffect(AnimationType.Main, null, new EffectParams(AnimationType.Direction, (int)Direction));
                    _playing = true;
                }
            }

            if (!_playing)
            {
                return;
            }

            IsReady = false;
            if (now - _lastChangeTime > IdleDelay)
            {
                Data.RunEffect(AnimationType.Idle, null);
                _playing = false;
                IsReady = false;
            }
        }
    }
}
