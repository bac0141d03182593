using System.Collections;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// How the autopilot gets from the start of the game to the road, and deals with adverts on the way: it stays with
/// the game across scene loads and plays whichever screen it finds, the loading bar (it waits), the menu (it plays,
/// sitting out the first play's wait), the vehicle selection (it looks at each vehicle, then drives the one chosen
/// last time if that is owned, else the first) and the journey. A full-screen advert is closed with Esc as soon as
/// its close button is live, as a person would.
/// </summary>
public partial class Autopilot
{
    /// <summary>How long it looks at each vehicle of the selection.</summary>
    const float LookAtEachVehicle = 1.2f;

    Scene? playing;

    protected override void Awake()
    {
        Host.Scenes.KeepAlive(Object);
        input.Bindings = Input;
    }

    protected override void Update()
    {
        CloseFullScreenAds();
        WatchStandingStill();
        WatchKnocks();
        if (Host.Scenes.ActiveScene == playing)
        {
            WatchProgress();
            return;
        }
        playing = Host.Scenes.ActiveScene;
        // What it was doing belonged to the scene that has gone (the next level and a restart load the scene again).
        StopAllRoutines();
        input.ReleaseAll();
        ForgetTheJourney();
        if (Host.FindObjectOfType<MainMenU>() is { } menu) StartRoutine(PlayFromTheMenu(menu));
        else if (Host.FindObjectOfType<CarSelection>() is { } selection) StartRoutine(ChooseAndDrive(selection));
        else if (Host.FindObjectOfType<WeddingSequence>() is { } wedding) StartRoutine(AtTheWedding(wedding));
        else if (GameManager.GameInstance(Host) != null) StartRoutine(OnceNoAdvertIsUp(BeginJourney));
    }

    IEnumerator OnceNoAdvertIsUp(Action then)
    {
        while (Input.HeldByModalPanel) yield return null;
        then();
    }

    IEnumerator NoAdvert()
    {
        while (Input.HeldByModalPanel) yield return null;
        yield return Wait.Seconds(0.5f);
    }

    IEnumerator PlayFromTheMenu(MainMenU menu)
    {
        yield return NoAdvert();
        Say("Autopilot: on the menu, pressing Play");
        yield return PressKey(Key.Enter);
        if (menu.loading.ActiveSelf) Say("Autopilot: the first play of the run waits 20 s");
    }

    IEnumerator ChooseAndDrive(CarSelection selection)
    {
        yield return NoAdvert();
        int count = selection.vehicleList.Length;
        for (int i = 0; i < count; i++)
        {
            yield return PressKey(Key.Right, LookAtEachVehicle);
            Say("Autopilot: looking at the " + selection.vehicleList[selection.activeObjectIdx].Name.ToLowerInvariant());
        }
        yield return BuyTheNextVehicle(selection);
        int chosen = Settings.Get(StoredKeys.Vehicle) - 1;
        if (chosen < 0 || chosen >= count || !CarSelection.Owns(Settings, chosen)) chosen = 0;
        for (int tries = 0; selection.activeObjectIdx != chosen && tries < 3 * count; tries++) yield return PressKey(Key.Left);
        yield return NoAdvert();
        Say("Autopilot: driving the " + selection.vehicleList[chosen].Name.ToLowerInvariant());
        yield return PressKey(Key.Space);
    }
}
