using Tarvisk.Core.Types;

namespace Vexo.Net.Push;

/// <summary>Receives a message of type <typeparamref name="T"/>, or null when the exchange failed.</summary>
public delegate void MessageHandler<in T>(T? response, ResponseInfo info)
    where T : class, IResponse;
