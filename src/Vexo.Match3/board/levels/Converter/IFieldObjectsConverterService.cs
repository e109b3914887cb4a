using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.EditorContracts;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Levels.Converter;

/// <summary>Turns a level's object records into pieces, and the editor's objects back into records.</summary>
public interface IFieldObjectsConverterService
{
    /// <summary>The pieces of one record: none, one, or one per side for ropes; they belong to the caller.</summary>
    /// <exception cref="FormatException">A parameter value is not a decimal 32-bit number where one is needed.</exception>
    List<IFieldObject> ConvertToFieldObject(FieldObjectInfo fieldObjectInfo, LevelConfig levelConfig, IFieldObjectFactory objectFactory);

    /// <summary>The record of an editor object, or none for an object that is no level object; may recolour it.</summary>
    FieldObjectInfo? ConvertToFieldObjectInfo(
        ILeFieldObjectDataContext fieldObjectBase,
        ILevelEditorConfigService levelEditorConfigService,
        Point bottomLeftPoint,
        int fieldWidth);
}
