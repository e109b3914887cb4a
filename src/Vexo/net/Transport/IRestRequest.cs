/*
 * Carries one POST's body and ordered headers into RestClient, which only reads them.
 */
namespace Tarvisk.NetworkClient.Transport;

public interface IRestRequest
{
    List<Parameter> Headers { get; }

    byte[] RawBody { get; set; }

    void AddHeader(string name, object? value);
}
