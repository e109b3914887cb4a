using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.Contracts;

/// <summary>What caused a goal change, passed with it.</summary>
public readonly record struct QuestChangeParams(bool IsHaveSource, ObjectType SourceType, ObjectColor SourceColor);
