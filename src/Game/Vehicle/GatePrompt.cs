using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Vehicle;

/// <summary>The use prompt of the garage gate: open it or close it, as it stands.</summary>
public class GatePrompt : UsePrompt
{
    public GarageHandler? gate;

    public override string Caption => gate != null && gate.garageDoorStatus ? "Close gate" : "Open gate";
}
