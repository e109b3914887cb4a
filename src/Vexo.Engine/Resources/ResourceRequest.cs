using Vexo.Engine.Routines;

namespace Vexo.Engine.Resources;

/// <summary>An asynchronous load of a packed resource; done on the main thread in a later frame.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(string path, Type assetType)
    {
        Path = path;
        AssetType = assetType;
    }

    public string Path { get; }

    public Type AssetType { get; }

    /// <summary>The loaded asset, once done; null when the load failed.</summary>
    public EngineObject? Asset { get; private set; }

    /// <summary>Why the load failed, or null.</summary>
    public string? Error { get; private set; }

    internal Task<byte[]>? Reading { get; set; }

    internal string? FullPath { get; set; }

    internal void Finish(EngineObject? asset, string? error)
    {
        Asset = asset;
        Error = error;
        Complete();
    }
}
