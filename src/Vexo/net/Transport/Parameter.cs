namespace Tarvisk.NetworkClient.Transport;

/// <summary>One header of a request or an answer; the value is sent as its text form.</summary>
public sealed class Parameter
{
    public Parameter(string name, object? value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; set; }

    public object? Value { get; set; }

    public override string ToString() => $"{Name}={Value}";
}
