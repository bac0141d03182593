using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>What <see cref="DrivingRig"/> builds: the enter/exit manager and the driving HUD's dashboard.</summary>
public sealed record DrivingRigParts(EnterExitManager Manager, VehicleDashboard Dashboard);
