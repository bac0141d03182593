/*
 * Checks what happens when a vehicle runs over an animal: the death, the log lines and the payment
 * into the Score setting. Each test places an animal at Field and a car at Away, calls Settle to
 * let them start and to read the balance, then uses Drive to put the car on the animal. The car is
 * a kinematic box with a tag, and the animal's root carries the trigger volume together with
 * KILLANIMAL and HitAnimal.
 */
using System.Numerics;
using Roadworthy.Game.Core;
using Roadworthy.Game.Scenes;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>Animals run over on the real gameplay scene, far from its road, so that its manager pays the kills.</summary>
public class RunOverTests
{
    /// <summary>
    /// The two spots lie 100 units apart, so a car waiting at Away touches nothing at Field.
    /// </summary>
    static readonly Vector3 Field = new(1000f, 0f, 1000f);
    static readonly Vector3 Away = new(1000f, 0f, 1100f);

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own host.
    /// </summary>
    readonly GameTestHost game = GameTestHost.Start();

    Scene Scene => game.Host.Scenes.ActiveScene!;
    int Score => game.Host.Settings.GetInt("Score");
    /// <summary>
    /// Each read copies the messages, so a test that needs several positions from one state takes a
    /// single copy first.
    /// </summary>
    List<string> Log => game.Log.Messages.ToList();

    /// <summary>An animal whose root carries the trigger volume that the vehicle meets.</summary>
    CharacterDamage Animal(SceneObject root, Vector3 at)
    {
        root.Position = at;
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.8f, 1.6f, 1.4f);
        volume.Center = new Vector3(0f, 0.8f, 0f);
        root.AddComponent<KILLANIMAL>();
        root.AddComponent<HitAnimal>();
        // Activated last, once the volume and both components are in place; Lamb hands over a root
        // it has made inactive for this.
        root.SetActive(true);
        return root.GetComponent<CharacterDamage>()!;
    }

    CharacterDamage Deer(Vector3 at) => Animal(NpcPrefabs.Deer(Scene, "Deer", NpcPrefabs.DieSound("Deer dies", 300f)), at);

    /// <summary>An animal of one body part, its volume, which dies into a dead model.</summary>
    CharacterDamage Lamb(Vector3 at)
    {
        var root = Scene.Create("Lamb");
        root.SetActive(false);
        var corpse = Scene.Create("Dead lamb");
        corpse.SetActive(false);
        root.AddComponent<CharacterDamage>().deadModel = corpse;
        return Animal(root, at);
    }

    SceneObject Car(string tag, float length = 2f)
    {
        var car = Scene.Create("Test car");
        car.Tag = tag;
        car.Position = Away;
        car.AddComponent<RigidBody>().IsKinematic = true;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, length);
        return car;
    }

    /// <summary>Lets the new objects wake and start; the balance then.</summary>
    int Settle()
    {
        game.RunFrames(2);
        return Score;
    }

    void Drive(SceneObject car, Vector3 to)
    {
        // The car is placed, not driven; the 0.1 seconds give the physics time to report the
        // overlap.
        car.Position = to;
        game.RunSeconds(0.1);
    }

    [Fact]
    public void Running_over_an_animal_kills_it_at_once_and_pays_100()
    {
        var deer = Deer(Field);
        var car = Car(Tags.Car);
        int before = Settle();

        Drive(car, Field);

        Assert.True(deer.IsDead);
        Assert.True(deer.IsRagdoll);
        var log = Log;
        int hit = log.IndexOf("sdsfdsf");
        Assert.True(hit >= 0);
        // The order is fixed: the hit, "killed", the balance as it stood before the payment, then
        // "done".
        Assert.Equal(["killed", before.ToString(), "done"], log.GetRange(hit + 1, 3));
        Assert.Equal(before + 100, Score);
    }

    [Fact]
    public void Two_animals_run_over_in_one_step_pay_100_once()
    {
        var first = Deer(Field);
        var second = Deer(Field + new Vector3(0f, 0f, 1.5f));
        var car = Car(Tags.Car, length: 5f);
        int before = Settle();

        // With length 5 and its centre at 0.75, the car reaches from -1.75 to 3.25 along Z, over
        // the animals at 0 and 1.5. Both die, yet the balance grows by 100, not 200.
        Drive(car, Field + new Vector3(0f, 0f, 0.75f));

        Assert.True(first.IsDead && second.IsDead);
        Assert.Equal(2, Log.Count(m => m == "killed"));
        Assert.Equal(before + 100, Score);
    }

    [Fact]
    public void An_animal_that_dies_into_a_dead_model_pays_nothing()
    {
        var lamb = Lamb(Field);
        var car = Car(Tags.Car);
        int before = Settle();

        Drive(car, Field);

        Assert.True(lamb.IsDead);
        Assert.True(lamb.Object.IsDestroyed);
        // "done" shows that the hit ran to its end; without "killed" there is no payment, because
        // this animal's own object is destroyed when the dead model takes its place.
        Assert.Contains("done", Log);
        Assert.DoesNotContain("killed", Log);
        Assert.Equal(before, Score);
    }

    [Fact]
    public void Running_over_a_dead_animal_again_neither_kills_nor_pays()
    {
        var deer = Deer(Field);
        var car = Car(Tags.Car);
        Settle();
        Drive(car, Field);
        int paid = Score;

        // Leaving first ends the overlap, so that coming back counts as a new hit. The carcass is
        // put back at Field in case it has moved.
        Drive(car, Away);
        deer.Object.Position = Field;
        Drive(car, Field);

        // Two hits are logged but one kill: the second hit reaches an animal that is already dead.
        Assert.Equal(2, Log.Count(m => m == "sdsfdsf"));
        Assert.Single(Log, m => m == "killed");
        Assert.Equal(paid, Score);
    }

    /// <summary>
    /// The tag is compared exactly, so other capitals or a trailing space are enough to spare the
    /// animal.
    /// </summary>
    [Theory]
    [InlineData("car")]
    [InlineData("Car")]
    [InlineData("CAR ")]
    [InlineData("Player")]
    public void Only_a_visitor_tagged_CAR_in_those_capitals_kills(string tag)
    {
        var deer = Deer(Field);
        var car = Car(tag);
        int before = Settle();

        Drive(car, Field);

        Assert.False(deer.IsDead);
        Assert.DoesNotContain("sdsfdsf", Log);
        Assert.Equal(before, Score);
    }
}
