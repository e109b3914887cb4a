/*
 * Moves queued events to the statistics server in batches. AddEvent queues an event and tries to
 * send at once; SendEvents turns the whole queue into one request when its conditions hold;
 * OnSendSuccess drops the delivered events and starts the next batch. Events leave the queue only
 * after a successful answer, so a refused attempt loses nothing and waits for the next call to
 * SendEvents.
 */
using Tarvisk.Core.Json;
using Tarvisk.NetworkClient;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Net.Push;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Analytics.Marketing;

public sealed partial class TarviskAnalyticsCore
{
    public void AddEvent(object data)
    {
        _eventsQueue.Add(data);
        SendEvents();
    }

    public void SendEvents()
    {
        if (!_isGetDatesInfo || !_isLoggedIn)
        {
            if (!_isGetDatesInfo)
            {
                Log.Warning("tarvisk analytics: no dates info");
            }

            if (!_isLoggedIn)
            {
                Log.Warning("tarvisk analytics: player should log in ");
            }

            if (_isSendingInProccess)
            {
                Log.Warning("tarvisk analytics: sending events in process");
            }

            return;
        }

        if (_isSendingInProccess)
        {
            Log.Warning("tarvisk analytics: sending events in process");
            return;
        }

        if (!_isReachable())
        {
            Log.Warning("tarvisk analytics: no inet");
            return;
        }

        if (_eventsQueue.Count == 0 || _netManager is null)
        {
            return;
        }

        // TrackLogin and TrackEvent give their events the same _userInfo object, so refreshing it
        // before serialising updates the older queued events too.
        UpdateUserInfo();
        _isSendingInProccess = true;
        var messages = new List<KeyValuePair>(_eventsQueue.Count);
        foreach (var data in _eventsQueue)
        {
            messages.Add(new KeyValuePair(_messageTypeConverter[data.GetType()], JsonMain.ToJsonStr(data)));
        }

        _tmpLastEvent = _eventsQueue[^1];
        Log.Info("tarvisk analytics:send events");
        // In the editor nothing goes out; a made-up successful answer empties the queue along the
        // usual path.
        if (Application.IsEditor)
        {
            OnSendSuccess(null, new ResponseInfo(200, true));
            return;
        }

        _netManager.SendAsync(new RawMarketingRequestModel(messages), OnSendSuccess);
    }

    public void UpdateUserInfo()
    {
        _userInfo.RegDate = _regDate;
        _userInfo.LastVisitDate = _visitDate;
        _userInfo.LastVisitDatePrev = _lastVisitDate;
        _userInfo.Uid = _player?.Uid ?? _playerUid;
        _userInfo.Level = _player?.Level;
        _userInfo.SocialId = _player?.SocialId;
    }

    internal void OnSendSuccess(StatisticsResponseModel? message, ResponseInfo clientinfo)
    {
        _isSendingInProccess = false;
        // Failed answers arrive here too; the batch then stays queued, and no retry starts from
        // here.
        if (!clientinfo.IsSuccess)
        {
            return;
        }

        // Events queued while the batch was on its way stay for the next one.
        var last = _tmpLastEvent is null ? -1 : _eventsQueue.LastIndexOf(_tmpLastEvent);
        // With A and B sent and C added meanwhile, last is 1, so two entries go and C stays; -1
        // removes nothing.
        _eventsQueue.RemoveRange(0, last + 1);
        if (_eventsQueue.Count > 0)
        {
            SendEvents();
        }
    }
}
