using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>What <see cref="DrivingHudPrefab"/> builds: the dashboard, and the line for the enter/exit manager's hint.</summary>
public sealed record DrivingHudParts(VehicleDashboard Dashboard, Text HintLine);
