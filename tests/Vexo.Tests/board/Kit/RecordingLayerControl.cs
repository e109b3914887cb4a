using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Layers;
using Vexo.Board.View.Objects;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Tests.Board.Kit;

/// <summary>A layer component that records views made and removed, and hands out score pop-ups that record their play.</summary>
internal sealed class RecordingLayerControl : ILayerControlComponent
{
    private readonly Dictionary<Guid, FieldObjectData> _cache = new();

    public IReadOnlyDictionary<Guid, FieldObjectData> CacheObjectsInField => _cache;

    public List<(Guid Id, Vector2 Position)> Added { get; } = new();

    public List<Guid> Removed { get; } = new();

    public List<Conversion> Converted { get; } = new();

    public List<RecordingScoreView> Scores { get; } = new();

    public void Add(FieldObjectData data) => _cache.Add(data.Id, data);

    public IFieldObjectView? AddFieldObject(Change change, Vector2 position)
    {
        Added.Add((change.Id, position));
        return null;
    }

    public void RemoveFieldObject(FieldObjectData fieldObjectData)
    {
        Removed.Add(fieldObjectData.Id);
        _cache.Remove(fieldObjectData.Id);
    }

    public FieldObjectFxView? AddFieldObjectFx(EffectEnum effectType, ObjectColor color)
    {
        if (effectType != EffectEnum.Score)
        {
            return null;
        }

        var view = new SceneObject("score").AddComponent<RecordingScoreView>();
        Scores.Add(view);
        return view;
    }

    public FieldObjectView SpawnFieldObject(Transform rootTransform, FieldObjectViewConfig config) =>
        throw new NotSupportedException("The recording layers make no views.");

    public FieldObjectView? SpawnFieldObject(FieldObjectConfigSet configSet) => null;

    public void ChangeFieldObject(FieldObjectData fieldObjectData, Conversion conversionChange) => Converted.Add(conversionChange);

    public void ChangeFieldObject(FieldObjectData fieldObjectData, FieldObjectConfigSet configSet) => fieldObjectData.ConfigSet = configSet;

    public void ReplaceToFieldObjectLayer(Transform targetTransform, FieldObjectConfigSet configSet)
    {
    }

    public void ReplaceToFxLayer(Transform targetTransform, int layerIndex)
    {
    }

    public void ReplaceToFieldObjectLayer(Transform targetTransform, int layerIndex)
    {
    }
}

/// <summary>A score pop-up that records its text and trigger; <see cref="FieldObjectFxView.Finish"/> ends it.</summary>
internal sealed class RecordingScoreView : FieldObjectFxScore
{
    public new string? Text { get; private set; }

    public AnimationType? Trigger { get; private set; }

    public override void SetColor(string text, Color color) => Text = text;

    public override void PlayWithTrigger(AnimationType trigger)
    {
        Trigger = trigger;
        IsPlaying = true;
    }
}
