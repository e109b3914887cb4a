namespace Vexo.Ui.Toolkit;

/// <summary>The base of the markers read by the editor's code generator; the game itself never reads them.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Struct)]
public abstract class GenerateCodeAttribute : Attribute;
