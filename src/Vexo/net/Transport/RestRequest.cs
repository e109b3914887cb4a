/*
 * Holds the headers in the order added, repeats included, for RestClient to send.
 */
namespace Tarvisk.NetworkClient.Transport;

public sealed class RestRequest : IRestRequest
{
    public List<Parameter> Headers { get; } = new();

    public byte[] RawBody { get; set; } = [];

    public void AddHeader(string name, object? value) => Headers.Add(new Parameter(name, value));
}
