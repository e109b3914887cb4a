/*
 * Receives the outcome of one statistics batch; the response may be null, so check it first.
 */
namespace Vexo.Net.Push;

public delegate void StatisticsMessageHandler(StatisticsResponseModel? response, ResponseInfo info);
