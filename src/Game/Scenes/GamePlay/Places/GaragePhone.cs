using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.PlaceKit;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The phone call that starts the journey, in the garage. The phone is a panel of the HUD while the player is in
/// the garage (<c>GARAGE</c> of <see cref="calling"/>): the call button, the caller's picture and a ringing line.
/// Its <c>ok</c> puts the phone away once the right destination is confirmed; the building and its gate stay, so
/// the car never loses its floor. A barrier on the apron (<c>cube</c>) keeps the car off the road until then, and the
/// caller shows on the garage's wall screen for 30 s of every call.
/// </summary>
public static class GaragePhone
{
    public static calling Build(Scene scene, SceneObject canvas, SceneObject garage)
    {
        var phone = GrowsWithText(Panel(canvas, "GARAGE", style: Hud, anchor: TopLeft, position: new(16, 322), size: new(260, 280)));
        Label(phone, "Title", "Phone", style: Title, anchor: Top, position: new(0, 6), size: new(240, 36));
        var picture = PhoneCallUi.Picture(phone, new Vector2(0, 44));
        var ringing = Label(phone, "Ringing", "Ringing…", style: Caption with { Color = Accent }, anchor: Top,
            position: new(0, 197), size: new(240, 22)).Object;

        var dialogue = PhoneCallUi.Conversation(canvas, "conversationpanel", PhoneCallUi.FirstCall, picture);
        var (destination, buttons) = PhoneCallUi.DestinationPanel(canvas, "destination");
        var result = GrowsWithText(Panel(canvas, "panel", style: UiStyles.Dialog, anchor: Middle, position: new(0, -40), size: new(600, 260)));
        var right = Outcome(result, "Right", Destinations.Right.Name + " it is!",
            "Rosa sounds relieved. The barrier outside is lifted: open the gate ({E}), get in ({F}) and drive out.", "OK");
        var wrong = Outcome(result, "Wrong", "That's not it",
            "Rosa said the wedding is in " + Destinations.Right.Name + ". Call her again and listen.", "Call again");
        result.SetActive(false);

        var call = garage.AddComponent<calling>();
        var callButton = Button(phone, "callbutton", "Call " + StoryControls.Caller, StoryControls.Call, style: DialogButton, anchor: Bottom,
            position: new(0, -10), size: new(220, 48));
        // Every call is the whole call again: the conversation from its first line, under the caller's name.
        callButton.Bind(call, nameof(calling.call)).Bind(dialogue, nameof(Dialogue.Restart)).BindSetActive(dialogue.chatpanel2, true)
            .BindSetActive(ringing, false);
        right.Ok.Bind(call, nameof(calling.califorina)).Bind(call, nameof(calling.ok));
        // The call button comes back with the caller's picture, which the answer took away.
        wrong.Ok.Bind(call, nameof(calling.wrongdestination)).BindSetActive(picture, true);
        for (int i = 0; i < buttons.Length; i++)
        {
            bool isRight = i == StoryControls.RightDestination;
            // An answer ends the conversation, so its outcome stands alone on the screen.
            buttons[i].Bind(call, nameof(calling.Destination)).Bind(dialogue, nameof(Dialogue.skip))
                .BindSetActive(right.Panel, isRight).BindSetActive(wrong.Panel, !isRight);
        }

        var (figure, idle) = WallScreen(scene, garage);
        call.callbutton = callButton.Object;
        call.destination = destination;
        call.callaudio = null;
        call.conversationpanel = dialogue.Object;
        call.selectpanel = null;
        call.panel = result;
        call.GARAGE = phone;
        call.cube = Barrier(garage, "cube", new Vector3(GaragePrefab.GateCentreX, 0f, 5.4f), 3.8f);
        call.persioncube = figure;
        call.persioncube2 = idle;
        call.persion = picture;

        // Once the call is taken the phone no longer rings: the start's notice has its three seconds and does not come back.
        var start = StartOfJourney(canvas, garage, ringing);
        callButton.BindSetActive(start.Object, false);
        Ringer(garage, ringing);
        dialogue.LineStarted += Captions.Of(scene.Host).Speak;
        return call;
    }

    /// <summary>The phone's ring, from the garage's side wall by the gate, so its caption says where it is.</summary>
    static void Ringer(SceneObject garage, SceneObject ringing)
    {
        var bell = garage.Scene.Create("Phone Bell", garage);
        bell.LocalPosition = new Vector3(-GaragePrefab.HalfWidth + 0.4f, 1.5f, 1.5f);
        var ringer = bell.AddComponent<PhoneRinger>();
        ringer.source = bell.AddComponent<AudioSource>();
        ringer.ring = GameSounds.PhoneRing;
        ringer.ringingLine = ringing;
    }

    static (SceneObject Panel, Button Ok) Outcome(SceneObject result, string name, string title, string body, string button)
    {
        var part = Fill(result, name);
        Label(part, "Title", title, style: Title, anchor: Top, position: new(0, 16), size: new(560, 44));
        Label(part, "Body", body, style: Body, anchor: Top, position: new(0, 66), size: new(560, 110));
        var ok = Button(part, "Ok", button, Key.Enter, style: DialogButton, anchor: Bottom, position: new(0, -20), size: new(240, 56));
        ok.Cancels = true;
        part.SetActive(false);
        return (part, ok);
    }

    /// <summary>The screen on the garage's back wall: the caller during a call, the screen's idle picture otherwise.</summary>
    static (SceneObject Figure, SceneObject Idle) WallScreen(Scene scene, SceneObject garage)
    {
        var screen = Look(garage, "Wall Screen", Mesh.Box, new Vector3(-0.9f, 1.75f, -GaragePrefab.HalfDepth + 0.04f),
            new Vector3(1.5f, 0.95f, 0.05f), Color.FromBytes(24, 28, 36));
        var figure = scene.Create("persioncube", screen);
        figure.LocalPosition = new Vector3(0f, 0f, 0.04f);
        Look(figure, "Shoulders", Mesh.Box, new Vector3(0f, -0.28f, 0f), new Vector3(0.6f, 0.3f, 0.02f), Color.FromBytes(200, 70, 120));
        Look(figure, "Head", Mesh.Sphere, new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.36f, 0.02f), Color.FromBytes(222, 176, 136));
        Look(figure, "Hair", Mesh.Sphere, new Vector3(0f, 0.14f, -0.005f), new Vector3(0.36f, 0.3f, 0.02f), Color.FromBytes(60, 36, 24));
        figure.SetActive(false);
        var idle = Look(screen, "persioncube2", Mesh.Cylinder, new Vector3(0f, 0f, 0.04f), new Vector3(0.35f, 0.02f, 0.35f), Accent);
        idle.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return (figure, idle);
    }

    /// <summary>Where the player starts: a word on what to do first, while the phone rings.</summary>
    static startjourny StartOfJourney(SceneObject canvas, SceneObject garage, SceneObject ringing)
    {
        var start = Volume(garage, "Start of Journey", GaragePrefab.PlayerSpot + new Vector3(0f, 1f, 0f), new Vector3(2.4f, 2f, 2.4f));
        var trigger = start.AddComponent<startjourny>();
        trigger.instructionpanel = Notice(canvas, "instructionpanel", "Your phone is ringing",
            "Take the call: press " + KeyText.Token(StoryControls.Call) + ". Rosa has news about the trip.");
        // The ringing line goes with the instructions, whether or not the player has answered yet.
        trigger.cube1 = ringing;
        return trigger;
    }
}
