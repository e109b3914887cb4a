namespace Vexo.Engine.Device;

/// <summary>The answer to an advertising-id request: the id (empty when there is none), whether tracking is
/// allowed, and why there is no id.</summary>
public delegate void AdvertisingIdentifierCallback(string advertisingId, bool trackingEnabled, string errorMessage);
