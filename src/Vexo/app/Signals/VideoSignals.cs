using Vexo.Engine.Ioc;

namespace Vexo.Signals;

/// <summary>A window asks for a rewarded video.</summary>
public sealed class VideoShowSignal : Signal;

/// <summary>The video service reports the end of a showing.</summary>
public sealed class VideoCloseSignal : Signal;

/// <summary>The video service reports the showing's reward (right after its close).</summary>
public sealed class VideoRewardSignal : Signal;
