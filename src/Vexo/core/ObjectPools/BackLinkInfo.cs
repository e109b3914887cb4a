namespace Vexo.Core.ObjectPools;

/// <summary>Which template a given-out copy came from, and the copy as its pool stores it.</summary>
public readonly record struct BackLinkInfo(int SourceId, object Reference);
