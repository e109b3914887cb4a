/*
 * Names the environments an AttributionConfig can start in; Sandbox is the default value.
 */
namespace Vexo.Analytics.Sdk;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
