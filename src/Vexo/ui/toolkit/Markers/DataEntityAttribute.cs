namespace Vexo.Ui.Toolkit;

/// <summary>Marks a data entity for the code generator, with the interface it gets.</summary>
public sealed class DataEntityAttribute(Type @interface) : GenerateCodeAttribute
{
    public Type Interface { get; } = @interface;

    public bool IsNotifyAboutCreate { get; set; }

    public bool IsNotifyAboutDestroy { get; set; }

    public bool IsMakeResetStatable { get; set; }
}
