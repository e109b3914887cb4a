using Vexo.Content.Bundles;
using Vexo.Engine.Bundles;

namespace Vexo.Tests.Content.Bundles;

/// <summary>A bundle request the test moves along by hand: its progress, then its end with a bundle or an error.</summary>
internal sealed class FakeBundleRequest(string url) : IBundleRequest
{
    public string Url { get; } = url;

    public bool IsDone { get; private set; }

    public float Progress { get; set; }

    public string? Error { get; private set; }

    public AssetBundle? AssetBundle { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public bool IsDisposed { get; private set; }

    /// <summary>Ends with a small bundle named after the address's last part, holding a text and a sound.</summary>
    public void Finish()
    {
        var name = Url[(Url.LastIndexOf('/') + 1)..];
        Bytes = BundleWorld.Pack(name, [("readme.txt", [1, 2, 3]), ("tone.wav", Engine.Tests.TestWav.Pcm16(1, 8000, new short[80]))]);
        AssetBundle = AssetBundle.LoadFromMemory(Bytes);
        Progress = 1f;
        IsDone = true;
    }

    public void Fail(string error)
    {
        Error = error;
        Progress = 1f;
        IsDone = true;
    }

    public void Dispose() => IsDisposed = true;
}
