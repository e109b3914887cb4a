namespace Vexo.Core.Values;

/// <summary>
/// A value that a serializer stores as an array of 32-bit integers. The serializer calls
/// <see cref="OnBeforeSerialize"/> just before it reads <see cref="SerializedData"/> and
/// <see cref="OnAfterDeserialize"/> just after it has written it.
/// </summary>
public interface ISerializedAsInts
{
    int[]? SerializedData { get; set; }

    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
