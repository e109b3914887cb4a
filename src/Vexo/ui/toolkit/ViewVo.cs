namespace Vexo.Ui.Toolkit;

/// <summary>A history or queue entry of a layer. It carries no debug flag: a view taken from a queue is never a debug one.</summary>
public sealed record ViewVo(string ViewId, object? Options);

/// <summary>The registry entry of one view id.</summary>
public readonly record struct ViewStruct(string LayerId, string SectionId, string? Linker);
