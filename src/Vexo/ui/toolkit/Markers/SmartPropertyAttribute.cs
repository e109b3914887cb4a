namespace Vexo.Ui.Toolkit;

/// <summary>Marks a member the code generator turns into a full property.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SmartPropertyAttribute : Attribute
{
    public bool IsNotifyBehaviour { get; set; }

    public bool IsPromoteToInterface { get; set; }

    public bool IsGenerateChangedEvent { get; set; }

    public bool IsInjectByIoC { get; set; }
}
