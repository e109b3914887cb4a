namespace Tarvisk.Core;

/// <summary>The base of a record that writes itself in the core library's binary format.</summary>
public abstract class Binary
{
    public virtual void Serialize(BinaryWriterWrapper writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.BaseStream.Position = 0;
    }
}
