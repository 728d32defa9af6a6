namespace Splashdown.Game.Services.Analytics;

/// <summary>
/// The outcome of the analytics SDK's dependency check, logged by name. The misspelt member is the
/// SDK's own name and appears in logs as written.
/// </summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavilableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdaterequired = 5,
    UnavailableUpdating = 6,
    UnavailableOther = 7,
}
