/*
 * Copies requests and answers between the two sets of models. Bodies pass by reference, so a
 * request's bytes must stay unchanged until they are sent.
 */
namespace Tarvisk.NetworkClient.Transport;

/// <summary>Converts between the network client's models and the HTTP layer's request and response.</summary>
public sealed class RestNetworkClientAdapter
{
    public IRestRequest ToRestRequest(NetworkClientRequestModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var request = new RestRequest { RawBody = model.Body };
        foreach (var header in model.Headers)
        {
            request.AddHeader(header.Key, header.Value);
        }

        return request;
    }

    public NetworkClientResponseModel ToNetworkClientResponse(IRestResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var model = new NetworkClientResponseModel { RawBytes = response.RawBytes, StatusCode = response.StatusCode };
        foreach (var header in response.Headers)
        {
            // TryAdd keeps the first of a repeated name: two Set-Cookie headers leave only the
            // earlier value, and names differing in case count as repeats.
            model.Headers.TryAdd(header.Name, header.Value?.ToString() ?? string.Empty);
        }

        return model;
    }
}
