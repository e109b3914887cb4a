using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Configs;

/// <summary>The key of an effect view template: its effect type and colour.</summary>
public readonly record struct EffectDefinition(EffectEnum EffectEnum, ObjectColor Color);
