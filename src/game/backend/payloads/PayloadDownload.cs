namespace Qorbit;

/// <summary>The download of one payload, and in the end its content or the reason that there is none.</summary>
public sealed class PayloadDownload : IOperation
{
    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1. A transfer is seen only once it is whole, so there is nothing in between.</summary>
    public float Progress => IsDone ? 1 : 0;

    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The payload's assets, if it is a bundle.</summary>
    public AssetBundle? Bundle { get; private set; }

    internal void Succeed(byte[] bytes, AssetBundle? bundle = null)
    {
        Bytes = bytes;
        Bundle = bundle;
        IsDone = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}
