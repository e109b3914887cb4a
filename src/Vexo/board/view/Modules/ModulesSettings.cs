using Vexo.Engine.Scene;

namespace Vexo.Board.View.Modules;

/// <summary>The settings of the field's modules, set on the field view's template.</summary>
public sealed class ModulesSettings : Component
{
    public FieldHintSettings FieldHintSettings { get; set; } = new();

    public FieldIdleAnimationSettings FieldIdleAnimationSettings { get; set; } = new();

    public MonkeyHintSettings MonkeyHintSettings { get; set; } = new();

    public ConveyorSettings ConveyorSettings { get; set; } = new();
}
