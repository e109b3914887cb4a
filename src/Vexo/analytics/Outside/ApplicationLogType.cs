namespace Vexo.Analytics.Outside;

/// <summary>The kinds of application log message the product-analytics start-up listens to.</summary>
public enum ApplicationLogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
