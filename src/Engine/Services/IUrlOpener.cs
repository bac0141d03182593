namespace Roadworthy.Engine;

/// <summary>Hands a checked address to whatever opens links on this machine.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Opens the address, or calls <paramref name="failed"/> with the reason it could not: at once, or later and from
    /// another thread when the opener itself reports the failure as it ends.
    /// </summary>
    void Open(Uri address, Action<string> failed);
}
