namespace Roadworthy.Engine.Tests;

/// <summary>
/// Tests that write to /dev/full (every write fails as on a full disk) run one after another: the system locks
/// the one device for whoever opens it, so two at once would get in each other's way.
/// </summary>
[CollectionDefinition(Name)]
public sealed class FullDeviceCollection
{
    public const string Name = "/dev/full";
}
