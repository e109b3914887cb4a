/*
 * Turns a request object into a framed network request, sends it, and turns the answer into a
 * result with a status and a list of responses. SendSync runs the whole path: PrepareRequest
 * builds the body and tag, Execute checks or deciphers the answer, the two Map methods turn HTTP
 * and server statuses into results, and ParseResponses reads the messages. SendAsync stops after
 * handing the request over. Helpers signal trouble by throwing or by filling the shared result,
 * and both send methods catch exceptions, so callers must look at the result. The method number
 * decides between cipher and hash in both directions.
 */
using System.Globalization;
using System.Text;
using Tarvisk.Core;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient.Transport;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>
/// One exchange with the login or game server: framing, cipher or integrity tag, the answer's check and its
/// split into messages. It never throws; every failure is a status and a text. Bodies of the authentication and
/// session methods and the session id never reach a log.
/// </summary>
public class CommonSender : ISender
{
    /// <summary>Methods whose bodies travel enciphered: authentication and session.</summary>
    public static readonly IReadOnlyCollection<int> EncipheredMethods = new HashSet<int> { 1, 10 };

    /// <summary>
    /// Stands in log and error texts for enciphered bodies, and in the logged headers for the
    /// session id.
    /// </summary>
    private const string Hidden = "(hidden)";

    private readonly INetworkClient _networkClient;
    private readonly IMessageCache _messageCache;
    private readonly IMessageSerializer _serializer;
    private readonly HashGenerator _hashGenerator;
    private readonly MessageContextHelper _messageContextHelper;
    private readonly NetworkHelper _networkHelper;
    private readonly ILogDispatcher _logger;
    private readonly ITarviskRijndael _aes;

    public CommonSender(INetworkClient networkClient, IMessageCache messageCache, IMessageSerializer serializer,
        HashGenerator hashGenerator, MessageContextHelper messageContextHelper, NetworkHelper networkHelper,
        ILogDispatcher logger, ITarviskRijndael aes)
    {
        _networkClient = networkClient ?? throw new ArgumentNullException(nameof(networkClient));
        _messageCache = messageCache ?? throw new ArgumentNullException(nameof(messageCache));
        _serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
        _hashGenerator = hashGenerator ?? throw new ArgumentNullException(nameof(hashGenerator));
        _messageContextHelper = messageContextHelper ?? throw new ArgumentNullException(nameof(messageContextHelper));
        _networkHelper = networkHelper ?? throw new ArgumentNullException(nameof(networkHelper));
        _logger = logger ?? throw new ArgumentNullException(nameof(logger));
        _aes = aes ?? throw new ArgumentNullException(nameof(aes));
    }

    public static bool IsEnciphered(int method) => EncipheredMethods.Contains(method);

    public void SetBaseUrl(string url)
    {
        // The check runs before the transport is touched, so a URL it throws on leaves the base
        // unchanged; that exception reaches the caller, as there is no catch here.
        _networkHelper.ValidateUrl(url);
        _networkClient.SetBaseUrl(url);
    }

    /// <summary>
    /// A silent send ignores the response type and brings back no responses.
    /// </summary>
    public GameResponseModel Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent)
        => isSilent ? SendAsync(request, clientInfo) : SendSync(request, clientInfo, responseType);

    public GameResponseModel SendSync(IRequest request, ClientInfoModel clientInfo, Type? responseType)
    {
        var result = new GameResponseModel();
        try
        {
            var method = RequestMessageCache.GetMethod(request);
            result.Method = method;
            if (responseType != null)
            {
                // Registered before the exchange, because ParseResponses finds the type of each
                // message by its method number.
                _messageCache.Register(responseType, method);
            }

            var context = Execute(_networkClient.Execute(PrepareRequest(request, method, clientInfo)), method);
            // Only 200 goes on to the messages; any other code, 204 included, ends here as an
            // error.
            if (context.HttpStatusCode != 200)
            {
                MapHttpStatus(result, context.HttpStatusCode);
                return result;
            }

            // A required update is marked as an error but does not stop here, so its messages are
            // still read.
            if (MapServerStatus(result, context.Status))
            {
                return result;
            }

            ParseResponses(result, context, IsEnciphered(method));
        }
        catch (Exception e)
        {
            // Covers failures in preparing, sending, deciphering and parsing alike; responses
            // already added to the result stay in it.
            SetError(result, e.Message, ClientStatusCodes.Failure);
            ClientLog.Error(_logger, e.Message, e);
        }

        return result;
    }

    /// <summary>Starts the exchange and returns at once; the answer is only checked by the transport.</summary>
    public GameResponseModel SendAsync(IRequest request, ClientInfoModel clientInfo)
    {
        var result = new GameResponseModel();
        try
        {
            var method = RequestMessageCache.GetMethod(request);
            result.Method = method;
            _networkClient.ExecuteAsync(PrepareRequest(request, method, clientInfo));
            // Success means only that the request was handed over without an exception, not that
            // the server accepted it.
            result.Status = ClientStatusCodes.Success;
        }
        catch (Exception e)
        {
            SetError(result, e.Message, ClientStatusCodes.Failure);
            ClientLog.Error(_logger, e.Message, e);
        }

        return result;
    }

    /// <summary>
    /// Sets the three error fields together. Some branches of ParseResponses write only the text
    /// and the status, and so leave HasError as it was.
    /// </summary>
    public virtual void SetError(GameResponseModel result, string text, int status)
    {
        result.HasError = true;
        result.ErrorMessage = text;
        result.Status = status;
    }

    private NetworkClientRequestModel PrepareRequest(IRequest request, int method, ClientInfoModel clientInfo)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(clientInfo);
        // One id serves the whole request: it goes into the frame and also into the tag, either as
        // hash input or as the tag itself.
        var messageId = _networkHelper.GetCorrelationId();
        var text = _serializer.Serialize(request) ?? string.Empty;
        var body = new UTF8Encoding(false).GetBytes(text);
        string tag;
        var enciphered = IsEnciphered(method);
        if (enciphered)
        {
            body = _aes.EncryptBytes(body);
            tag = messageId;
        }
        else
        {
            // The hash covers the same bytes that are sent, so the body must not change after this
            // step.
            tag = _hashGenerator.GenerateHash(messageId, body);
        }

        // Any attempt count other than 0 marks the request as a resend.
        var model = _messageContextHelper.CreateNetworkClientRequest(method, messageId, body, clientInfo.ClientType,
            clientInfo.ClientVersion, tag, clientInfo.SessionId, clientInfo.Attempt != 0);
        var headers = new StringBuilder();
        foreach (var header in model.Headers)
        {
            headers.Append(header.Key).Append(" : ").Append(header.Key == CustomHeaders.SessionId ? Hidden : header.Value).Append(',');
        }

        // The body is passed as an argument, not joined to the format, so braces in its JSON are
        // not taken for placeholders.
        _logger.AddLog(LogType.Info, string.Format(CultureInfo.InvariantCulture, ">> \"{0}\": {{ Body: {1}, Headers: {2} }}",
            ShortName(request.GetType(), "RequestDto"), enciphered ? Hidden : text, headers), null);
        return model;
    }

    // A body that fails its tag is not trusted at all: only the status survives. The body of an HTTP error is never
    // read, so an error page reports its own status, not a bad tag.
    private IMessageContext Execute(NetworkClientResponseModel response, int method)
    {
        if (response.StatusCode == 200 && response.RawBytes is { Length: > 0 } data)
        {
            if (!IsEnciphered(method))
            {
                // The answer's hash is made without a message id, unlike the request's.
                var expected = _hashGenerator.GenerateHash(null, data);
                // A missing tag counts as a mismatch, and the comparison is case-sensitive.
                if (!response.Headers.TryGetValue(CustomHeaders.Hash, out var tag) || !string.Equals(tag, expected, StringComparison.Ordinal))
                {
                    // The HTTP status stays 200, so SendSync passes its first check and
                    // MapServerStatus reports the bad hash.
                    return new ResponseMessageContextModel(null, ClientStatusCodes.BadMessageHash, 200, null, null, null, null);
                }
            }
            else
            {
                // The plain bytes replace the enciphered ones, so ParseContext reads both kinds of
                // answer in the same way.
                response.RawBytes = _aes.DecryptBytes(data);
            }
        }

        return _messageContextHelper.ParseContext(response);
    }

    private void MapHttpStatus(GameResponseModel result, int httpStatus)
    {
        // Codes are folded into groups, and the text shows the group's status, not the raw code:
        // 503 gives 500 and Server error "500", 403 gives 404, 302 gives -1, and 0 stays 0.
        var (status, format) = httpStatus switch
        {
            >= -99 and <= 99 => (0, "Network error \"{0}\""),
            >= 400 and <= 499 => (ClientStatusCodes.NetworkError, "Network error \"{0}\""),
            >= 500 and <= 599 => (ClientStatusCodes.InternalServerError, "Server error \"{0}\""),
            _ => (ClientStatusCodes.Failure, "Unknown status code \"{0}\""),
        };
        var text = string.Format(CultureInfo.InvariantCulture, format, status);
        SetError(result, text, status);
        ClientLog.Error(_logger, text);
    }

    /// <summary>True when the status ends the exchange.</summary>
    private bool MapServerStatus(GameResponseModel result, int status)
    {
        switch (status)
        {
            case ClientStatusCodes.BadMessageHash:
                return Fail(result, "Invalid hash", status, LogType.Error);
            case ClientStatusCodes.RequestTimedOut:
            case ClientStatusCodes.RequestEntityHasErrors:
                return Fail(result, "Server has not dispatched the response in time", status, LogType.Error);
            case ClientStatusCodes.BadSessionId:
                return Fail(result, "Session expired", status, LogType.Info);
            case ClientStatusCodes.InternalServerError:
                return Fail(result, "Internal server error", status, LogType.Error);
            case ServerStatusCodes.RecommendedUpdate:
                // Only a note: HasError stays unset, and ParseResponses then sets the status to
                // success before it reads the messages.
                result.ErrorMessage = "Server sent recommended update";
                _logger.AddLog(LogType.Info, result.ErrorMessage, null);
                return false;
            case ServerStatusCodes.RequiredUpdate:
                // The true from Fail is dropped on purpose of control flow: returning false lets
                // the messages be parsed while the error stays on the result.
                Fail(result, "Server sent required update", status, LogType.Info);
                return false;
            case ServerStatusCodes.MaintenanceMode:
                result.IsMaintenanceMode = true;
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Returns true in every case, so a branch of MapServerStatus can record the error and end the
    /// exchange in one statement.
    /// </summary>
    private bool Fail(GameResponseModel result, string text, int status, LogType level)
    {
        SetError(result, text, status);
        if (level == LogType.Error)
        {
            ClientLog.Error(_logger, text);
        }
        else
        {
            _logger.AddLog(level, text, null);
        }

        return true;
    }

    private void ParseResponses(GameResponseModel result, IMessageContext context, bool enciphered)
    {
        var data = context.Data ?? [];
        var messages = _serializer.ParseMessages(data);
        // Keeps the status of a required update, which was set before parsing began.
        if (!result.HasError)
        {
            result.Status = ClientStatusCodes.Success;
        }

        if (data.Length == 0)
        {
            Fail(result, "Body is absent/empty", ClientStatusCodes.BodyIsEmpty, LogType.Error);
            return;
        }

        var mainFound = false;
        foreach (var (method, text) in messages)
        {
            var type = _messageCache.GetTypeFor(method);
            if (type == null)
            {
                result.ErrorMessage = $"Not supported method \"{method}\"";
                result.Status = ClientStatusCodes.NotSupportedMethod;
                _logger.AddLog(LogType.Alert, result.ErrorMessage, null);
                // An unknown message does not stop the rest. If it was the main one, mainFound
                // stays false and the last check replaces this status with 536.
                continue;
            }

            // The main message is the one whose number, written as text, equals the method named
            // in the answer's context.
            var isMain = method.ToString(CultureInfo.InvariantCulture) == context.Method;
            // Set before deserializing, so a main message that is present but unreadable ends as 8
            // and is not overwritten with 536.
            mainFound |= isMain;
            var shown = enciphered ? Hidden : text;
            try
            {
                // A null or a value of another kind throws here and is handled below like
                // malformed text.
                var response = _serializer.Deserialize(text, type) as IResponse
                    ?? throw new FormatException($"The message is not a {type.Name}.");
                result.Responses.Add(response);
                // Line breaks followed by two spaces are removed first; in the other order those
                // two spaces would remain in the log.
                _logger.AddLog(LogType.Info, string.Format(CultureInfo.InvariantCulture, "<< \"{0}\": {{ Body: {1} }}",
                    ShortName(type, "ResponseDto"), shown.Replace("\r\n  ", string.Empty).Replace("\r\n", string.Empty)), null);
            }
            catch (Exception e)
            {
                var deserialization = $"Deserialization error \"{shown}\"";
                _logger.AddLog(LogType.Alert, deserialization, e);
                // Only an unreadable main message sets HasError; for another message the text and
                // status change, and the loop goes on.
                if (isMain)
                {
                    Fail(result, $"Main method is missing \"{shown}\"", ClientStatusCodes.MainMessageUnreadable, LogType.Error);
                }
                else
                {
                    result.ErrorMessage = deserialization;
                    result.Status = ClientStatusCodes.Failure;
                }
            }
        }

        if (!mainFound)
        {
            Fail(result, $"Main method is missing \"{ClientStatusCodes.MainMethodIsMissing}\"", ClientStatusCodes.MainMethodIsMissing, LogType.Error);
        }
    }

    /// <summary>
    /// Cuts the suffix for the log, so PingRequestDto becomes Ping; a name without the suffix is
    /// kept whole.
    /// </summary>
    private static string ShortName(Type type, string suffix)
        => type.Name.EndsWith(suffix, StringComparison.Ordinal) ? type.Name[..^suffix.Length] : type.Name;
}
