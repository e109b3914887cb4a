namespace Vexo.Core;

/// <summary>Whether the game runs inside an engine editor, where misuse of core facilities is reported. The desktop
/// game never does; tests switch it on to see those messages.</summary>
internal static class EditorMode
{
    public static bool IsEditor { get; set; }
}
