/*
 * Lays out the motel, its car wash and the second phone call, and wires them as a chain of
 * triggers sharing the same markers. Build first creates what several steps need, such as the
 * suit, the way-back notice, the arrows and the posts, then hands these to the components and to
 * CarWash and SecondCall. The intended walk leads from the path volume into the room, on to the
 * wash bay, back through two path volumes and to the wardrobe. The attached components decide what
 * happens at each step; the code here supplies their references, button bindings and starting
 * visibility.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.PlaceKit;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The Sunset Motel with the car wash next door. The player's room (open at the front, a wardrobe at the back) tells
/// them to wash the suit; the wash does the car and the suit, and the way back to the room is marked; in the room the
/// clean suit waits in the wardrobe, and taking it offers the second call, whose right answer lifts the barrier
/// across the road beyond the motel.
/// </summary>
public static class MotelPlace
{
    /// <summary>Where, along the road from the motel's origin, the barrier stands.</summary>
    public const float BarrierZ = 70f;
    /// <summary>The room's door and the wash bay, in the motel's space.</summary>
    public static readonly Vector3 RoomDoor = new(10.5f, 0f, -4f), Wardrobe = new(14f, 0f, -4f), WashBay = new(11f, 0f, 28f);

    public static void Build(SceneObject root, SceneObject canvas, StoryVehicle car)
    {
        var scene = root.Scene;
        Board(root, "Motel Board", new Vector3(6f, 0f, -30f), Color.FromBytes(240, 140, 60), Color.FromBytes(250, 220, 120));
        // The tagged volume stands 40 m before the motel board, and ROOMTRIGGER sits on the car's
        // sensor, so the reaction belongs to the car and not to the volume.
        Volume(root, "Motel Drive", new Vector3(0f, 1.5f, -70f), new Vector3(9f, 3f, 2f), StoryTags.Room);
        car.Sensor.AddComponent<ROOMTRIGGER>().goroom = Notice(canvas, "goroom", "Sunset Motel",
            "Your room is here. Stop by the motel, get out ({F}) and walk to room 7.");

        var room = Room(root);
        // The wardrobe's front face is at x = 0.15 in the room's space and the suit spans 0.125 to
        // 0.275, so it stands out by 0.025 and can be seen; centred any deeper, it would vanish
        // inside the box.
        var clothes = Look(room, "clothes", Mesh.Box, new Vector3(0.2f, 1.3f, 0f), new Vector3(0.15f, 1.1f, 0.8f), Color.FromBytes(40, 50, 90));
        clothes.SetActive(false);
        // One notice serves the wash, the path back and the second call, so each of them must get
        // this same object for a later step to be able to act on what an earlier one showed.
        var wayBack = Notice(canvas, "Way Back", "Back to room 7", "Your suit is clean and back in the room's wardrobe. Walk back to the room.");
        var exitBarrier = Barrier(root, "cube111", new Vector3(0f, 0f, BarrierZ), 9f);
        var stop = Board(root, "stop", new Vector3(5.5f, 0f, BarrierZ - 3f), Stripe, Color.White);

        var doorArrow = Arrow(root, "Room Arrow", RoomDoor + new Vector3(0f, 3f, 0f));
        var washArrow = Arrow(root, "Wash Arrow", WashBay + new Vector3(0f, 4f, 0f));
        // Only the room's arrow and the first post are visible at the start; the wash arrow and
        // the wash post begin hidden, so that a single leg of the walk is marked at a time.
        washArrow.SetActive(false);
        var firstPost = Post(root, "Path Post", new Vector3(8f, 0f, -8f));
        var washPost = Post(root, "Wash Post", new Vector3(8f, 0f, 10f));
        washPost.SetActive(false);

        // The volume begins at x = 6.5, beyond the 4.5 m half width of the motel drive's volume,
        // so it is met by leaving the road towards the room rather than by driving past.
        var straight = Volume(root, "Room Path", new Vector3(7.5f, 1f, -4f), new Vector3(2f, 2f, 4f)).AddComponent<straighttoroom>();
        straight.text = Notice(canvas, "Room Path Text", "Room 7", "Straight ahead: the blue door.");
        straight.cube = firstPost;
        straight.arrow = doorArrow;
        straight.cube2 = washArrow;

        var check = Volume(root, "Room Door", RoomDoor + new Vector3(1.5f, 1f, 0f), new Vector3(2f, 2f, 3f)).AddComponent<roomcheckpoints>();
        check.arrow = doorArrow;
        check.cube = firstPost;
        check.roompanel = Notice(canvas, "roompanel", "Room 7",
            "Your suit is filthy from the garage! Take it to the car wash next door: it washes clothes too.");
        check.cube1 = washPost;

        CarWash(root, canvas, clothes, wayBack, washArrow, washPost);

        // Coming from the bay at z = 28 towards the room at z = -4, the player meets this volume
        // (z = 11 to 13) before the next one (z = 1 to 3). Keep that order when moving either,
        // since their notices describe successive parts of the way.
        var back = Volume(root, "Path Back", new Vector3(8.5f, 1f, 12f), new Vector3(3f, 2f, 2f)).AddComponent<backtorooom>();
        back.panel = wayBack;
        back.arrow = washArrow;
        back.cube = washPost;
        back.cube1 = doorArrow;
        var nearly = Volume(root, "Nearly There", new Vector3(8.5f, 1f, 2f), new Vector3(3f, 2f, 2f)).AddComponent<againbacktoroom>();
        nearly.cube = washPost;
        nearly.text = Notice(canvas, "Nearly There Text", "Nearly there", "Room 7 is the blue door on your right.");

        SecondCall(root, canvas, room, clothes, exitBarrier, stop, wayBack);
    }

    /// <summary>The room: three walls and a roof, open towards the road, with the wardrobe at the back.</summary>
    static SceneObject Room(SceneObject root)
    {
        // The room's origin is the wardrobe point and not its centre: positive x leads to the back
        // wall and negative x towards the road. Moving Wardrobe therefore moves the whole room and
        // the wardrobe spot, but not RoomDoor, its arrow or the door volume.
        var room = root.Scene.Create("Room 7", root);
        room.LocalPosition = Wardrobe;
        Solid(room, "Back Wall", new Vector3(1.2f, 1.5f, 0f), new Vector3(0.3f, 3f, 6f), Wall);
        // Each side wall runs from x = -4.15 to 1.35, ending flush with the outer face of the back
        // wall (1.2 + 0.15), so the corners close without a gap.
        Solid(room, "Side Wall L", new Vector3(-1.4f, 1.5f, -3f), new Vector3(5.5f, 3f, 0.3f), Wall);
        Solid(room, "Side Wall R", new Vector3(-1.4f, 1.5f, 3f), new Vector3(5.5f, 3f, 0.3f), Wall);
        Look(room, "Roof", Mesh.Box, new Vector3(-1.4f, 3.2f, 0f), new Vector3(6f, 0.4f, 6.6f), Roof);
        Look(room, "Door Frame", Mesh.Box, new Vector3(-4.1f, 2.8f, 0f), new Vector3(0.1f, 0.5f, 6f), Color.FromBytes(60, 110, 200));
        Look(room, "Wardrobe", Mesh.Box, new Vector3(0.6f, 1.1f, 0f), new Vector3(0.9f, 2.2f, 1.6f), Wood);
        Look(room, "Bed", Mesh.Box, new Vector3(-1.5f, 0.3f, 1.8f), new Vector3(2f, 0.6f, 1.4f), Color.FromBytes(200, 60, 80));
        return room;
    }

    static void CarWash(SceneObject root, SceneObject canvas, SceneObject clothes, SceneObject wayBack, SceneObject washArrow, SceneObject washPost)
    {
        var wash = root.Scene.Create("Car Wash", root);
        wash.LocalPosition = WashBay;
        // The walls stand only at the two z ends, which leaves the bay open along x to drive or
        // walk in. Their inner faces are at 3.35 either side, so the 6 m deep bay volume fits
        // between them.
        Solid(wash, "Wall L", new Vector3(0f, 1.75f, -3.5f), new Vector3(7f, 3.5f, 0.3f), Color.FromBytes(90, 170, 220));
        Solid(wash, "Wall R", new Vector3(0f, 1.75f, 3.5f), new Vector3(7f, 3.5f, 0.3f), Color.FromBytes(90, 170, 220));
        Look(wash, "Roof", Mesh.Box, new Vector3(0f, 3.7f, 0f), new Vector3(7.4f, 0.3f, 7.4f), Color.White);
        var bar = Look(wash, "Spray Bar", Mesh.Box, new Vector3(0f, 3.2f, 0f), new Vector3(0.2f, 0.2f, 6f), Steel);
        var spray = root.Scene.Create("pp", wash);
        spray.LocalPosition = new Vector3(0f, 0.1f, 0f);
        spray.AddComponent<SprayParticles>();
        // Six drops across by four rows deep, as i / 6 is an integer division. The heights wrap
        // below 3 (i = 8 gives 2.96, i = 9 gives 0.33), so with the parent's 0.1 the drops'
        // centres start below the spray bar's underside at 3.1.
        for (int i = 0; i < 24; i++)
            Look(spray, "Drop", Mesh.Sphere, new Vector3(-1.5f + (i % 6) * 0.6f, (i * 0.37f) % 3f, -2.5f + (i / 6) * 1.6f),
                new Vector3(0.12f, 0.22f, 0.12f), Color.FromBytes(150, 210, 255));
        spray.SetActive(false);

        // Despite its name this is the panel that holds the button, and it is also what the
        // trigger gets as washbutton, so showing or hiding it takes the button along.
        var washButton = Panel(canvas, "washbutton", style: Hud, anchor: Bottom, position: new(0, -150), size: new(420, 90));
        var bay = Volume(wash, "Wash Bay", new Vector3(0f, 1f, 0f), new Vector3(5f, 2f, 6f));
        var trigger = bay.AddComponent<washtrigger>();
        var (backToRoom, backOk) = Dialog(canvas, "backtoroom", "All clean!",
            "The car shines and your suit is washed, pressed and sent back to your room's wardrobe.");
        // The local is called okay because a local named ok would hide the type of that name and
        // nameof(ok.ook) below would no longer refer to it. The dialog's button calls both this
        // component and the wash trigger.
        var okay = root.AddComponent<ok>();
        okay.backtoroom = backToRoom;
        okay.cube = washArrow;
        backOk.Bind(okay, nameof(ok.ook)).Bind(trigger, nameof(washtrigger.gotoroom));

        Button(washButton, "Wash", "Wash the car and the suit", StoryControls.Wash, style: DialogButton, anchor: Middle, position: Vector2.Zero,
                size: new(390, 60))
            .Bind(trigger, nameof(washtrigger.carwash))
            .Bind(trigger, nameof(washtrigger.ivparticle))
            .BindSetActive(spray, true)
            .BindSetActive(washButton, false);
        washButton.SetActive(false);
        trigger.washbutton = washButton;
        // The particle field gets the solid spray bar, while the moving drops are under pp;
        // swapping the two would make the trigger act on the wrong object.
        trigger.particle = bar;
        trigger.pp = spray;
        trigger.backtoroom = backToRoom;
        trigger.panel = wayBack;
        trigger.clothes = clothes;
        trigger.cube1 = washPost;

        // The office volume covers z = 4 to 6 in the wash's space, past the wall and apart from
        // the bay volume, which ends at 3, so standing in the bay does not also touch the office.
        var office = Volume(wash, "Wash Office", new Vector3(-4.5f, 1f, 5f), new Vector3(2f, 2f, 2f));
        var (board, close) = Dialog(canvas, "Wash Board", "Suds & Shine", "Drive-in bay or walk-in: wash the car and your clothes. Free today for wedding guests!", "Close");
        close.BindSetActive(board, false);
        office.AddComponent<CARTRIGGER>().Tentpannel = board;
    }

    static void SecondCall(SceneObject root, SceneObject canvas, SceneObject room, SceneObject clothes, SceneObject exitBarrier,
        SceneObject stop, SceneObject wayBack)
    {
        // In the motel's space this covers x = 12.2 to 14.2 and the room door's volume 11 to 13,
        // so a player between 12.2 and 13 stands in both at once.
        var spot = Volume(room, "Wardrobe Spot", new Vector3(-0.8f, 1f, 0f), new Vector3(2f, 2f, 3f));
        var cloth = spot.AddComponent<clothtriger>();

        var select = Button(canvas, "SelectButton", "Take the suit", StoryControls.TakeSuit, style: DialogButton, anchor: Bottom,
            position: new(0, -150), size: new(300, 60));
        select.Bind(cloth, nameof(clothtriger.select));
        select.Object.SetActive(false);
        var (enterCar, enterOk) = Dialog(canvas, "entercar", "Suit on!",
            "Looking sharp. Call Rosa (" + KeyText.Token(StoryControls.Call) + ") to tell her you are on your way, then get back in the car ({F}).");
        enterOk.BindSetActive(enterCar, false);

        var again = Button(canvas, "AgainCall", "Call " + StoryControls.Caller, StoryControls.Call, style: DialogButton, anchor: Bottom,
            position: new(0, -220), size: new(300, 60));
        // Calling also closes the suit dialog, whose text names the same key, so a player who
        // calls without pressing its button is not left with it over the conversation.
        again.Bind(cloth, nameof(clothtriger.againcall)).BindSetActive(enterCar, false);
        again.Object.SetActive(false);

        var conversation = Panel(canvas, "ConversationPanel", style: UiStyles.Dialog, anchor: Middle, position: new(-40, 150), size: new(640, 200));
        var line = Label(conversation, "Line", PhoneCallUi.Name + "Got the suit? Lovely! The motel's barrier opens " +
            "when you tell me where you are going. Remind me?", style: Body.Left, anchor: Top, position: new(0, 16), size: new(600, 110));
        line.RichText = true;
        var header = Panel(canvas, "Second Call Header", style: Hud, anchor: Right, position: new(-16, -234), size: new(300, 44));
        Label(header, "Text", "Tell Rosa", style: Caption, anchor: Middle, position: Vector2.Zero, size: new(290, 40));
        header.SetActive(false);
        var (destination, buttons) = PhoneCallUi.DestinationPanel(canvas, "Second Destination");
        Button(conversation, "Map", "Where to?", StoryControls.Map, style: DialogButton, anchor: BottomRight, position: new(-20, -16), size: new(200, 52))
            .Bind(cloth, nameof(clothtriger.venu));
        conversation.SetActive(false);
        // Each button is bound to one of two methods by its index, so the right answer is the one
        // at StoryControls.RightDestination, as on the garage phone. Either answer hides the
        // conversation.
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            if (i == StoryControls.RightDestination) b.Bind(cloth, nameof(clothtriger.rightdestination));
            else b.Bind(cloth, nameof(clothtriger.weongdestination));
            b.BindSetActive(conversation, false);
        }

        cloth.SelectButton = select.Object;
        cloth.AgainCall = again.Object;
        cloth.ConversationPanel = conversation;
        cloth.destination = destination;
        cloth.panel = header;
        cloth.clothes = clothes;
        cloth.cube111 = exitBarrier;
        cloth.stop = stop;
        cloth.gotoroom = wayBack;
        cloth.entercar = enterCar;
    }
}
