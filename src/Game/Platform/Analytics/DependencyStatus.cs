namespace Roadworthy.Game.Platform.Analytics;

/// <summary>What the analytics dependency check found.</summary>
public enum DependencyStatus
{
    Available,
    /// <summary>The host has no analytics service.</summary>
    UnavailableMissing,
    /// <summary>Where the events go cannot be written.</summary>
    UnavailablePermission,
    UnavailableOther,
}
