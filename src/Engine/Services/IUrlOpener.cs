namespace Roadworthy.Engine;

/// <summary>Hands a checked address to whatever opens links on this machine.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
