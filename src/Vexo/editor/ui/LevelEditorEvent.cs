namespace Vexo.Editor.Ui;

/// <summary>Events of the built-in level editor on the context's dispatcher; the values are fixed.</summary>
public enum LevelEditorEvent
{
    /// <summary>A level was loaded; the data is its <c>LevelConfig</c>.</summary>
    UpdateLevel = 0,
}
