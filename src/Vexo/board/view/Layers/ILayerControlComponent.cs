using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Layers;

/// <summary>The board's drawing order and the views of its objects, with the map from object id to view state.</summary>
public interface ILayerControlComponent
{
    /// <summary>The view state of every object on the board, by object id.</summary>
    IReadOnlyDictionary<Guid, FieldObjectData> CacheObjectsInField { get; }

    /// <summary>Makes the view of the change's object at the position; the object is recorded even when it has no view.</summary>
    IFieldObjectView? AddFieldObject(Change change, Vector2 position);

    /// <summary>A pooled view of the configuration under the node.</summary>
    FieldObjectView SpawnFieldObject(Transform rootTransform, FieldObjectViewConfig config);

    /// <summary>A pooled view of the kind, without a parent; null when the kind has no view.</summary>
    FieldObjectView? SpawnFieldObject(FieldObjectConfigSet configSet);

    /// <summary>Removes the object's view and forgets the object.</summary>
    void RemoveFieldObject(FieldObjectData fieldObjectData);

    /// <summary>A pooled effect view of the type and colour on its effect layer, or null.</summary>
    FieldObjectFxView? AddFieldObjectFx(EffectEnum effectType, ObjectColor color);

    /// <summary>Replaces the object's view by the converted one, keeping its root node and place.</summary>
    void ChangeFieldObject(FieldObjectData fieldObjectData, Conversion conversionChange);

    /// <summary>Replaces the object's view by the view of another kind, under the same root node.</summary>
    void ChangeFieldObject(FieldObjectData fieldObjectData, FieldObjectConfigSet configSet);

    /// <summary>Moves the node to the object layer of the kind, keeping its local x and y.</summary>
    void ReplaceToFieldObjectLayer(Transform targetTransform, FieldObjectConfigSet configSet);

    /// <summary>Moves the node to the effect layer of the index, keeping its local x and y.</summary>
    void ReplaceToFxLayer(Transform targetTransform, int layerIndex);

    /// <summary>Moves the node to the object layer of the index, keeping its local x and y.</summary>
    void ReplaceToFieldObjectLayer(Transform targetTransform, int layerIndex);
}
