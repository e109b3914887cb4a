using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>
/// Turns a failed game exchange into a wait and a resend, a re-login and a resend, or the final result. Waits
/// sleep the sending thread.
/// </summary>
public sealed class GameProxyHelper : IRetryDriver
{
    private readonly int _maxAttempts;
    private readonly int _interval;
    private readonly HashSet<int> _nonRepeatableMethods;
    private readonly Action<int> _sleep;

    /// <param name="interval">Milliseconds between a result and its resend.</param>
    /// <param name="sleep">Waits the given milliseconds; the thread's sleep by default.</param>
    public GameProxyHelper(int maxAttempts, int interval, IEnumerable<int> nonRepeatableMethods, Action<int>? sleep = null)
    {
        ArgumentNullException.ThrowIfNull(nonRepeatableMethods);
        _maxAttempts = maxAttempts;
        _interval = interval;
        _nonRepeatableMethods = nonRepeatableMethods.ToHashSet();
        _sleep = sleep ?? Thread.Sleep;
    }

    public GameResponseModel Send(Func<GameResponseModel> sendStep, Action reLogin, QueueRequestModel request, ClientInfoModel clientInfo)
    {
        ArgumentNullException.ThrowIfNull(sendStep);
        ArgumentNullException.ThrowIfNull(reLogin);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(clientInfo);
        var result = sendStep();
        if (result.Action == RequiredAction.None)
        {
            return result;
        }

        var method = RequestMessageCache.GetMethod(request.Request);
        if (_nonRepeatableMethods.Contains(method < 0 ? 0 : method))
        {
            return result;
        }

        try
        {
            while (NeedToTryAgain(result, clientInfo))
            {
                result = SendAgain(result, sendStep, reLogin, clientInfo);
            }
        }
        finally
        {
            // Also after a failure, so the thread's next exchange does not start as a resend.
            clientInfo.Attempt = 0;
        }

        return result;
    }

    private bool NeedToTryAgain(GameResponseModel result, ClientInfoModel clientInfo)
    {
        var attempt = clientInfo.Attempt + 1;
        clientInfo.Attempt = attempt;
        if (attempt < _maxAttempts && result.Action is RequiredAction.Retry or RequiredAction.Login)
        {
            return true;
        }

        return result.Action == RequiredAction.RetryOnce;
    }

    private GameResponseModel SendAgain(GameResponseModel result, Func<GameResponseModel> sendStep, Action reLogin, ClientInfoModel clientInfo)
    {
        switch (result.Action)
        {
            case RequiredAction.Retry:
                _sleep(_interval);
                return sendStep();
            case RequiredAction.RetryOnce:
                _sleep(_interval);
                var once = sendStep();
                once.Action = RequiredAction.None;
                return once;
            case RequiredAction.Login:
                clientInfo.CurrentClientStatus = ClientStatus.NonAuthenticated;
                reLogin();
                if (clientInfo.IsLogged)
                {
                    return sendStep();
                }

                result.Action = RequiredAction.None;
                return result;
            case RequiredAction.None:
                return result;
            default:
                throw new NotImplementedException($"The action {result.Action} is not implemented.");
        }
    }
}
