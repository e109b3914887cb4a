namespace Vexo.Core;

/// <summary>
/// The build tool's Android settings record ("BuildAndroid.json"). The game reads none of it, and the signing
/// settings are deliberately not part of it: they stay with the build machine and are never packed with the game.
/// </summary>
public sealed class BuildAndroid
{
    public const string ResourceName = "BuildAndroid";

    public string? ScriptingBackend;
    public string ProcessorTarget = "ARMv7";

    public static BuildAndroid Load() => Load(PackedRecordLoader.LoadPackedText);

    public static BuildAndroid Load(Func<string, string?> loadText)
        => PackedRecordLoader.Load<BuildAndroid>(loadText, ResourceName, nameof(BuildAndroid));
}
