/*
 * Checks the commands that send and collect life messages, where a social dialog may come before
 * the call to the messages service. Signals are dispatched through the shared fixture, whose fake
 * social kit answers the dialog, while a recording messages service notes each call. The tests
 * raise the service's outcome themselves and then compare the events, errors and analytics the
 * fixture gathered.
 */
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social.Sdk;
using Vexo.Signals;
using Vexo.Signals.Social;

namespace Vexo.Tests.App.Commands.Social;

/// <summary>The life-message commands: the request dialog first, then the messages service.</summary>
public sealed class MessageCommandsTests : IDisposable
{
    private readonly SocialCommandsFixture _f = new();
    private readonly RecordingMessages _messages = new();

    public MessageCommandsTests()
    {
        // The fixture's own binding is removed first, so that the commands receive the recording
        // service.
        _f.Context.InjectionBinder.Unbind<IMessagesService>();
        _f.Context.InjectionBinder.Bind<IMessagesService>().ToValue(_messages);
        // The shown view supplies the Screen value in the analytics line checked below.
        _f.Show(ViewNames.MapHudView);
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(MessageType.LifeRequest, true, AppEnum.AskLifeCompleted)]
    [InlineData(MessageType.LifeRequest, false, AppEnum.AskLifeCanceled)]
    [InlineData(MessageType.Life, true, AppEnum.SendLifeCompleted)]
    [InlineData(MessageType.Life, false, AppEnum.SendLifeCanceled)]
    public void SendMessage_OpensTheDialog_ThenSendsThroughTheService(MessageType type, bool sent, AppEnum expected)
    {
        List<string> ids = ["f1", "f2"];

        _f.Get<SendMessageSignal>().Dispatch(ids, type);
        // The service has been called by now and the command is waiting; this dispatch decides the
        // outcome.
        _messages.Dispatcher.Dispatch(sent ? MessagesServiceEnum.SendMessageSuccess : MessagesServiceEnum.SendMessageFail);
        // A second outcome must be ignored. In the rows where sending failed, a command still
        // listening would now announce a completed event as well, and the single event expected
        // below would become two.
        _messages.Dispatcher.Dispatch(MessagesServiceEnum.SendMessageSuccess);

        Assert.Equal(["f1", "f2"], Assert.Single(_f.Sdk.Dialogs).To);
        Assert.Equal([$"send {type} f1,f2"], _messages.Calls);
        var (name, data) = Assert.Single(_f.Events);
        // The event carries the list of recipients as its payload, on failure as well as on
        // success.
        Assert.Equal((expected, ids), (name, data));
        var analytics = type == MessageType.LifeRequest ? "Life request sent" : "Life send";
        Assert.Contains($"custom:{analytics}{{Friends Number=2,Screen=MapHudView}}", _f.Outside.Calls);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, ErrorEnum.SocialRequest)]
    public void SendMessage_WhoseDialogIsCancelledOrFails_SendsNothing(bool cancelled, ErrorEnum? error)
    {
        // The outcome is queued before the signal because the dialog is answered while the command
        // runs. Cancelled carries no error text, and the other row carries "no", so the two
        // endings stay distinct.
        _f.Sdk.DialogOutcomes.Enqueue(_ => new SocialAppRequestResult { Cancelled = cancelled, Error = cancelled ? null : "no" });

        _f.Get<SendMessageSignal>().Dispatch(["f1"], MessageType.Life);

        Assert.Equal([AppEnum.SendLifeCanceled], _f.EventNames);
        Assert.Empty(_messages.Calls);
        // Cancelling is the player's choice and reports no error; a failed dialog reports exactly
        // one.
        Assert.Equal(error is { } e ? [e] : [], _f.Errors);
    }

    /// <summary>
    /// The id is derived from the sender, so "f1" gives "mf1" in the recorded collect call.
    /// </summary>
    private static MessageUserData Message(MessageType type, string sender) => new() { Type = type, SenderSocialId = sender, MessageId = "m" + sender };

    [Fact]
    public void CollectingLifeMessages_NeedsNoDialog()
    {
        List<MessageUserData> messages = [Message(MessageType.Life, "f1")];

        _f.Get<MessageCollectSignal>().Dispatch(messages);
        _messages.Dispatcher.Dispatch(MessagesServiceEnum.CollectComplete, messages);

        Assert.Empty(_f.Sdk.Dialogs);
        Assert.Equal(["collect mf1"], _messages.Calls);
        Assert.Equal([(AppEnum.CollectMessageCompleted, (object?)messages)], _f.Events);
    }

    [Theory]
    [InlineData(false, AppEnum.CollectMessageCompleted)]
    [InlineData(true, AppEnum.CollectMessageCanceled)]
    public void CollectingLifeRequests_AnswersTheSendersInTheDialogFirst(bool cancelled, AppEnum expected)
    {
        // Two senders show that one dialog addresses both and that one service call collects both
        // messages.
        List<MessageUserData> messages = [Message(MessageType.LifeRequest, "f1"), Message(MessageType.LifeRequest, "f2")];
        if (cancelled)
        {
            _f.Sdk.DialogOutcomes.Enqueue(_ => new SocialAppRequestResult { Cancelled = true });
        }

        _f.Get<MessageCollectSignal>().Dispatch(messages);
        // Raised in the cancelled row too, where nothing may be listening any more: only the
        // cancelled event is expected.
        _messages.Dispatcher.Dispatch(MessagesServiceEnum.CollectComplete, messages);

        Assert.Equal(["f1", "f2"], Assert.Single(_f.Sdk.Dialogs).To);
        Assert.Equal(cancelled ? [] : ["collect mf1,mf2"], _messages.Calls);
        Assert.Equal([expected], _f.EventNames);
    }

    [Fact]
    public void CollectingNothing_ChangesNothing()
    {
        // An empty list must end without a service call and without an event, neither completed
        // nor cancelled.
        _f.Get<MessageCollectSignal>().Dispatch([]);

        Assert.Empty(_messages.Calls);
        Assert.Empty(_f.Events);
    }

    private sealed class RecordingMessages : IMessagesService
    {
        /// <summary>
        /// The recorder raises nothing by itself; each test dispatches the outcome here after the
        /// signal, once the command is listening.
        /// </summary>
        public IEventDispatcher Dispatcher { get; set; } = new EventDispatcher();

        public List<string> Calls { get; } = new();

        public void Init()
        {
        }

        public void SendMessage(List<string> socialIds, MessageType type) => Calls.Add($"send {type} {string.Join(",", socialIds)}");

        public void CollectMessages(List<MessageUserData> messages) => Calls.Add("collect " + string.Join(",", messages.Select(m => m.MessageId)));
    }
}
